namespace Corvanth;

/// <summary>A piece of a barrel or tank that was only for show.</summary>
public sealed class DebrisScript : Debris;
