namespace Corvanth;

/// <summary>The spawner of attack helicopters.</summary>
public sealed class HelicopterSpawns : PlaneSpawns
{
    /// <summary>The round that every helicopter flies, in order.</summary>
    public List<Vector3> Points = [];
}
