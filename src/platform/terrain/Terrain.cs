namespace Corvanth.Platform;

/// <summary>
/// Shows a square of land, and its painted trees, with its corner at the object. It can't be turned or scaled. The ground is
/// made solid by a <see cref="TerrainCollider"/>, which may be on another object and outlast this one.
/// </summary>
public sealed class Terrain : Component
{
    public required TerrainData data;

    private readonly Dictionary<int, SceneObject> _trunks = [];
    private OwnTrees? _trees;
    private TerrainDrawing? _drawing;
    private bool _hasTrunks;

    /// <summary>The first and last index of the painted trees changed since the drawing last looked; none when reversed.</summary>
    private (int First, int Last) _changed = NoChange;

    private static readonly (int First, int Last) NoChange = (int.MaxValue, -1);

    /// <summary>This terrain's own copy of the painted trees: changing one leaves the data as it was.</summary>
    public IReadOnlyList<PaintedTree> Trees => OwnTrees;

    /// <summary>
    /// Metres off at which land streamed in round a travelling player comes in, or 0 where it is there at once. Its plants
    /// that can't be seen from that far are planted over a few frames rather than all in the first. Set it before it is drawn.
    /// </summary>
    public float ComesInFrom { get; set; }

    /// <summary>Goes up whenever a tree changes, so that whoever draws them knows to look again.</summary>
    public int TreesVersion { get; private set; }

    internal TerrainDrawing Drawing => _drawing ??= new TerrainDrawing(this);

    private OwnTrees OwnTrees => _trees ??= new OwnTrees(data.Trees);

    protected override void OnEnable() => Scenery.Current.Terrains.Add(this);

    protected override void OnDisable()
    {
        Scenery.Current.Terrains.Remove(this);
        _drawing?.RemovePlants();
    }

    // A streamed world lets go of a tile of land every few seconds of travel, and makes the next from what it drew with.
    protected override void OnRemove()
    {
        _drawing?.Release();
        _trees?.GiveBack();
        _trees = null;
    }

    // Trunks wait for the start, so that none is made for a tree that the game swaps for an object of its own.
    protected override void OnStart()
    {
        _hasTrunks = true;
        for (int index = 0; index < OwnTrees.Count; index++)
            AddTrunk(index);
    }

    public void SetTree(int index, PaintedTree tree)
    {
        OwnTrees[index] = tree;
        TreesVersion++;
        _changed = (Math.Min(_changed.First, index), Math.Max(_changed.Last, index));
        if (_trunks.Remove(index, out SceneObject? trunk))
            trunk.Remove();
        if (_hasTrunks)
            AddTrunk(index);
    }

    public void HideTree(int index) => SetTree(index, OwnTrees[index] with { Scale = 0f });

    /// <summary>The world height of the ground above or below a world point.</summary>
    public float HeightAt(Vector3 point)
    {
        Vector3 corner = Object.Position;
        return corner.Y + data.HeightAt(point.X - corner.X, point.Z - corner.Z);
    }

    /// <summary>
    /// The indices of the painted trees changed since this was last asked, from the first to just past the last: trees are
    /// swapped a hundred a frame, and looking through all of a square's thousands of plants each time costs a frame.
    /// </summary>
    internal (int From, int To) TakeChangedTrees()
    {
        var (first, last) = _changed;
        _changed = NoChange;
        return first > last ? (0, 0) : (first, last + 1);
    }

    private void AddTrunk(int index)
    {
        PaintedTree tree = OwnTrees[index];
        TreeKind kind = data.treeKinds[tree.Kind];
        if (!tree.IsShown || kind.trunkRadius <= 0f)
            return;

        SceneObject trunk = SceneObject.Create("Trunk", Object);
        trunk.Layer = Object.Layer;
        trunk.LocalPosition = tree.Position;

        // The rounded foot is sunk into the ground, where nothing can wedge under it.
        float radius = kind.trunkRadius * tree.Scale;
        float height = kind.trunkHeight * tree.Scale;
        trunk.Add(new CapsuleCollider
        {
            Radius = radius,
            Height = height + 2f * radius,
            Centre = new Vector3(0f, height / 2f - radius, 0f),
            surface = kind.surface,
        });
        _trunks[index] = trunk;
    }
}
