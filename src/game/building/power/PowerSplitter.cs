namespace Corvanth;

/// <summary>Serves its branch first, with as much as the player has set, and gives the rest to its main output.</summary>
public sealed class PowerSplitter : ElectricalDevice
{
    public required PowerPoint PowerIn;
    public required PowerPoint PowerOut;
    public required PowerPoint BranchOut;

    protected override void DeviceBehavior()
    {
        int available = PowerIn.IsLinked ? Math.Max(Surplus, 0) : 0;
        int branch = Capped(BranchOut.MaxOutCount, available);
        isPowered.Set(available > 0);
        BranchOut.OutCount.Set(branch);
        PowerOut.OutCount.Set(Capped(available - branch, PowerOut.MaxOutCount));
    }
}
