namespace Corvanth;

/// <summary>Swaps a terrain's painted trees for ones that can be felled. The terrain's shared data is left as it was.</summary>
public sealed class TreeManager : Component
{
    /// <summary>Trees swapped in a frame, while they are swapped in turn.</summary>
    private const int TreesPerFrame = 100;

    /// <summary>One for each kind of painted tree that is swapped; the others stay painted.</summary>
    public TreeCreator[] m_TreeCreators = [];

    /// <summary>
    /// Swaps the trees over several frames rather than all when created, for land that comes in well ahead of the player:
    /// meanwhile the painted trees stand in, seen as the same but with nothing to hit. Set it before the object is active.
    /// </summary>
    [RunTime] public bool swapsInTurn;

    private readonly List<SceneObject> m_Trees = [];

    /// <summary>Which creator made each of <see cref="m_Trees"/>.</summary>
    private readonly List<TreeCreator> _makers = [];

    public IReadOnlyList<SceneObject> Trees => m_Trees;

    /// <summary>Whether some painted trees are still to be swapped in turn.</summary>
    public bool IsSwapping { get; private set; }

    protected override void OnCreate()
    {
        if (!TryGet(out Terrain? terrain))
            return;

        if (swapsInTurn)
        {
            IsSwapping = true;
            Run(SwapInTurn(terrain));
        }
        else
            Swap(terrain, 0, int.MaxValue);
    }

    // Land that goes in play, as it does behind a travelling player, leaves its trees for the land that comes next.
    protected override void OnRemove()
    {
        IsSwapping = false;
        if (Scenes.IsClosing)
            return;

        for (int i = 0; i < m_Trees.Count; i++)
            _makers[i].PutBy(m_Trees[i]);
        m_Trees.Clear();
        _makers.Clear();
    }

    private IEnumerable<Wait> SwapInTurn(Terrain terrain)
    {
        for (int next = 0; next < terrain.Trees.Count;)
        {
            yield return Wait.Frame;
            next = Swap(terrain, next, TreesPerFrame);
        }

        IsSwapping = false;
    }

    /// <summary>Swaps at most that many trees, from the painted one of that index on.</summary>
    /// <returns>The index of the first painted tree not yet looked at.</returns>
    private int Swap(Terrain terrain, int index, int most)
    {
        for (; index < terrain.Trees.Count && most > 0; index++)
        {
            if (GetTreeCreator(terrain.Trees[index].Kind) is { } creator && creator.CreateTree(terrain, index) is { } tree)
            {
                m_Trees.Add(tree);
                _makers.Add(creator);
                most--;
            }
        }

        return index;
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
