namespace Corvanth;

/// <summary>A junction for pipes.</summary>
public sealed class WaterFluidSplitter : LineSeparator;
