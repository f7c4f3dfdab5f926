namespace Corvanth;

/// <summary>Swaps a terrain's painted trees for ones that can be felled. The terrain's shared data is left as it was.</summary>
public sealed class TreeManager : Component
{
    public TreeCreator[] m_TreeCreators = [];

    private readonly List<SceneObject> m_Trees = [];

    public IReadOnlyList<SceneObject> Trees => m_Trees;

    protected override void OnCreate()
    {
        if (!TryGet(out Terrain? terrain))
            return;

        for (int index = 0; index < terrain.Trees.Count; index++)
        {
            if (GetTreeCreator(terrain.Trees[index].Kind)?.CreateTree(terrain, index) is { } tree)
                m_Trees.Add(tree);
        }
    }

    private TreeCreator? GetTreeCreator(int kind)
    {
        foreach (TreeCreator creator in m_TreeCreators)
        {
            if (creator.PrototypeIndex == kind)
                return creator;
        }

        return null;
    }
}
