namespace Corvanth;

/// <summary>Makes the object for one kind of painted tree.</summary>
public sealed class TreeCreator
{
    private const string HolderName = "Trees";

    /// <summary>The kind of painted tree that it stands for, by its place among the terrain's kinds.</summary>
    public int m_PrototypeIndex;
    /// <summary>The tree that can be felled.</summary>
    public Template? m_SourceTemplate;
    /// <summary>Metres from the painted tree's foot to the new one's origin.</summary>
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

        SceneObject holder = terrain.Object.FindBelow(HolderName) ?? SceneObject.Create(HolderName, terrain.Object);
        SceneObject tree = Engine.Get<SpareTrees>().Take(m_SourceTemplate, holder) ?? m_SourceTemplate.CreateInactive(holder);
        tree.Position = terrain.Object.Position + painted.Position + m_PositionOffset;
        tree.EulerAngles = m_RotationOffset + Vector3.Up * painted.Turn;
        tree.LocalScale = m_SourceTemplate.Root.LocalScale * painted.Scale;
        tree.Active = true;
        return tree;
    }

    /// <summary>Puts by a tree that this made, for land that comes in later, if it still stands as it was made.</summary>
    public void PutBy(SceneObject tree)
    {
        if (m_SourceTemplate is not null)
            Engine.Get<SpareTrees>().Keep(m_SourceTemplate, tree);
    }
}
