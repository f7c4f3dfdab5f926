namespace Corvanth.Platform;

/// <summary>A point where the walkable surface ends. The normal is level and points into the walkable side.</summary>
public readonly record struct NavEdge(Vector3 Position, Vector3 Normal, float Distance);
