namespace Corvanth;

/// <summary>Gives its full rate by day and nothing by night.</summary>
public sealed class SolarPanel : ElectricalDevice
{
    /// <summary>Carries its power by day, and nothing by night.</summary>
    public required PowerPoint PowerOut;

    public override int OutputOnLinking => getPower();

    public int getPower() =>
        TimeOfDay.Instance.Exists && TimeOfDay.Instance.State.Is(ET.TimeOfDay.Night) ? 0 : powerGenerationRate;

    protected override void OnStart()
    {
        base.OnStart();
        isPowered.Set(true);
    }

    protected override void DeviceBehavior() => PowerOut.OutCount.Set(getPower());
}
