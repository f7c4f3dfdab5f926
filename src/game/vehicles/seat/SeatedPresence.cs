namespace Corvanth;

/// <summary>
/// What enemies see of a player who sits in a vehicle, whose own colliders are off: a box the size of the vehicle's body,
/// so that they chase the vehicle and close in on its sides. It lies on a layer that nothing meets or sets off.
/// </summary>
public sealed class SeatedPresence : PlayerBehaviour
{
    /// <summary>A trigger on the player's own object, off while they are on foot.</summary>
    public required BoxCollider presence;

    /// <summary>The player's layer while seated; the layer on foot comes back when they get out.</summary>
    public Layer seated;

    private Layer _onFoot;

    protected override void OnStart()
    {
        _onFoot = Object.Layer;
        presence.Enabled = false;
        Player.Vehicle.AddListener(OnVehicle);
    }

    private void OnVehicle(VehicleInter? vehicle)
    {
        bool isSeated = vehicle is not null && vehicle.Get<BoxCollider>() is not null;
        if (isSeated)
            Fit(vehicle!);

        presence.Enabled = isSeated;
        Object.Layer = isSeated ? seated : _onFoot;
    }

    // The player sits at the seat with no turn of their own, so the box is set in the seat's frame.
    private void Fit(VehicleInter vehicle)
    {
        var hull = vehicle.Require<BoxCollider>();
        presence.Centre = vehicle.DrivePoint.ToLocalPoint(hull.Object.ToWorldPoint(hull.Centre));
        presence.Size = hull.Size;
    }
}
