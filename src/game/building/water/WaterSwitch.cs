namespace Corvanth;

/// <summary>A valve: a switch for pipes.</summary>
public sealed class WaterSwitch : PowerSwitch;
