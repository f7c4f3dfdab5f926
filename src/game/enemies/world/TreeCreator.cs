namespace Corvanth;

/// <summary>Makes the object for one kind of painted tree.</summary>
public sealed class TreeCreator
{
    private const string HolderName = "Trees";

    public int m_PrototypeIndex;
    public Template? m_SourceTemplate;
    public Vector3 m_PositionOffset;

    /// <summary>Euler angles, on top of the painted tree's own turn.</summary>
    public Vector3 m_RotationOffset;

    public int PrototypeIndex => m_PrototypeIndex;

    public SceneObject? CreateTree(Terrain terrain, int index)
    {
        if (m_SourceTemplate is null)
        {
            Log.Error($"[TreeCreator] - This tree creator has no tree prefab assigned! | Prototype Index: {m_PrototypeIndex}");
            return null;
        }

        PaintedTree painted = terrain.Trees[index];
        terrain.HideTree(index);

        SceneObject tree = m_SourceTemplate.CreateInactive(
            terrain.Object.FindBelow(HolderName) ?? SceneObject.Create(HolderName, terrain.Object));
        tree.Position = terrain.Object.Position + painted.Position + m_PositionOffset;
        tree.EulerAngles = m_RotationOffset + Vector3.Up * painted.Turn;
        tree.LocalScale *= painted.Scale;
        tree.Active = true;
        return tree;
    }
}
