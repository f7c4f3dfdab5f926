namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A piece of a barrel or tank that had health.</summary>
public sealed class DebrisScript : Debris;
