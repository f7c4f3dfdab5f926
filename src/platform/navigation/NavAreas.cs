namespace Corvanth.Platform;

/// <summary>What a path may use: the ground, and each kind of <see cref="NavLink"/>.</summary>
[Flags]
public enum NavAreas
{
    Ground = 1,
    Jump = 2,
    Drop = 4,
    Ladder = 8,
    Teleport = 16,
    All = Ground | Jump | Drop | Ladder | Teleport,
}
