namespace Corvanth;

/// <summary>Waters every planter in its range while it is supplied, and passes the rest on.</summary>
public sealed class WaterSprinkler : Machine
{
    /// <summary>The spray, shown while it runs.</summary>
    public required SceneObject WaterFX;
    /// <summary>The layers on which it looks for planters.</summary>
    public LayerMask Mask = LayerMask.All;

    /// <summary>Metres.</summary>
    public float WaterRange;

    /// <summary>What each planter gets at each tick.</summary>
    public float WaterGive = 1f;

    private readonly Collider[] _inRange = new Collider[128];

    public void giveWaterGive()
    {
        int count = Physics.OverlapSphere(Object.Position, WaterRange, _inRange, Mask);
        foreach (var collider in _inRange.AsSpan(0, count))
        {
            if (collider.Object.Tag == "Planter")
                collider.Get<PlanterWater>()?.Give(WaterGive);
        }
    }

    protected override void DeviceBehavior()
    {
        isPowered.Set(Surplus >= 0);
        if (isPowered.Get())
            giveWaterGive();
        SetAllOutPower(Surplus);
    }

    protected override void Open()
    {
        base.Open();
        WaterFX.Active = true;
    }

    protected override void Close()
    {
        base.Close();
        WaterFX.Active = false;
    }
}
