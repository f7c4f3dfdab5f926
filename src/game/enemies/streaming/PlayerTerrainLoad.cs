namespace Corvanth;

/// <summary>
/// The two boxes round the player that decide what is streamed in. They are centred on the player whenever read.
/// </summary>
public sealed class PlayerTerrainLoad : Component
{
    /// <summary>
    /// Half the size of the box in which tiles are loaded in full. It is tall, or flying would unload the ground.
    /// </summary>
    public Vector3 nearExtents = new(200f, 1000f, 200f);

    /// <summary>Half the size of the box in which tiles show their low-detail mesh.</summary>
    public Vector3 outerExtents = new(600f, 1000f, 600f);

    public Bounds m_loadingBoundsRegular => Bounds.Around(Object.Position, nearExtents * 2f);

    public Bounds m_loadingBoundsImpostor => Bounds.Around(Object.Position, outerExtents * 2f);
}
