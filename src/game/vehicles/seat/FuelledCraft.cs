namespace Corvanth;

/// <summary>
/// What boats and the helicopter share: they burn whole units from a fuel slot, and at 0 health they are finished.
/// </summary>
public abstract class FuelledCraft : PlayerBehaviour
{
    /// <summary>Seconds that a unit of fuel lasts.</summary>
    public float FuelInvoke = 5f;

    private float LastFuelTime = float.NegativeInfinity;

    public Fuel? Fuel { get; private set; }

    public int FuelCount => Fuel?.InputHolder.CurrentItem?.CurrentInStack ?? 0;

    protected override void OnCreate()
    {
        Fuel = GetInChildren<Fuel>();
        Entity.Health.AddChangeListener(OnChanged_Health);
    }

    protected virtual void OnDestroyed() { }

    protected void BurnFuel()
    {
        if (FuelCount < 1 || Clock.Time - LastFuelTime <= FuelInvoke)
            return;

        LastFuelTime = Clock.Time;
        if (FuelCount == 1)
            Fuel!.InputHolder.SetItem(null);
        else
            Fuel!.InputHolder.CurrentItem!.CurrentInStack--;
    }

    private void OnChanged_Health()
    {
        if (Entity.Health.Get() > 0f)
            return;

        Get<VehicleInter>()?.Eject();
        Enabled = false;
        OnDestroyed();
    }
}
