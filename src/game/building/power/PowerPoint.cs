namespace Corvanth;

/// <summary>A socket for electric cable.</summary>
public sealed class PowerPoint : Point;
