namespace Corvanth;

/// <summary>Takes power in and gives water out, wherever it stands.</summary>
public sealed class WaterPump : Machine
{
    /// <summary>The water that it gives at each tick.</summary>
    public int generationEfficiency = 40;

    protected override void DeviceBehavior()
    {
        isPowered.Set(Surplus >= 0);
        SetAllOutPower(isPowered.Get() ? generationEfficiency : 0);
    }
}
