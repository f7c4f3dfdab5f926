namespace Corvanth;

/// <summary>A wind turbine, whose output never varies.</summary>
public sealed class PowerWindFarm : ElectricalDevice
{
    /// <summary>Turned about their own z axis while it runs.</summary>
    public SceneObject? blades;

    /// <summary>Degrees a second.</summary>
    public float bladeSpeed = 110f;

    protected override void OnStart()
    {
        base.OnStart();
        isPowered.Set(true);
        SetAllOutPowerUncapped(powerGenerationRate);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        blades?.LocalRotation *= Quaternion.Euler(0f, 0f, bladeSpeed * Clock.Delta);
    }

    protected override void DeviceBehavior() { }
}
