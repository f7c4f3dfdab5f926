namespace Corvanth;

/// <summary>A trigger at a tow hook or a drawbar, which knows when another is within reach.</summary>
public sealed class TrailerPoint : PlayerBehaviour
{
    public VehicleController _inter => GetInParents<VehicleController>()!;

    public TrailerPoint? Touching { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<TrailerPoint>() is { } point)
            Touch(point);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object == Touching?.Object)
            Touch(null);
    }

    private void Touch(TrailerPoint? point)
    {
        (Touching, _inter.LinkVehicle) = (point, point?._inter);
        Player.isRange.Set(point is not null);
    }
}
