namespace Corvanth;

/// <summary>A socket for a pipe. Its template must still say <c>DeviceType: Water</c>.</summary>
public sealed class WaterPoint : Point;
