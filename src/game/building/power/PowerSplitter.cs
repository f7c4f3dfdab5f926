namespace Corvanth;

/// <summary>Serves its branch first, with as much as the player has set, and gives the rest to its main output.</summary>
public sealed class PowerSplitter : ElectricalDevice
{
    /// <summary>What it shares out.</summary>
    public required PowerPoint PowerIn;
    /// <summary>Its main output, which gets what the branch leaves.</summary>
    public required PowerPoint PowerOut;
    /// <summary>Served first, with as much as the player has set on it.</summary>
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
