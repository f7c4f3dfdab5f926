namespace Corvanth.Platform;

/// <summary>What is kept for drawing one terrain: its patches, and its painted plants as entries among the models.</summary>
internal sealed class TerrainDrawing(Terrain terrain)
{
    /// <summary>Stands for the plants of a terrain that has none in the index, so that it holds no list of its own.</summary>
    private static readonly List<(PaintedTree Tree, Drawable Drawable)> NoPlants = [];

    /// <summary>Plants planted a frame, while those that vanish near at hand are planted in turn.</summary>
    private const int PlantsPerFrame = 500;

    private List<(PaintedTree Tree, Drawable Drawable)> _plants = NoPlants;
    private int _plantedVersion = -1;
    private Vector3 _plantedAt;

    /// <summary>
    /// While the plants are planted in turn, the number of the first one not yet looked at; those before it, and those
    /// that are seen from far off, are all planted.
    /// </summary>
    private int _plantedTo = int.MaxValue;

    private int _plantedInFrame = -1;

    public TerrainPatch Whole { get; } = new(terrain.data.Surveyed);

    /// <summary>Follows any change to the painted plants or to the terrain's place.</summary>
    public void UpdatePlants(ModelIndex index)
    {
        if (terrain.Object.Position != _plantedAt)
            RemovePlants();

        var count = terrain.Trees.Count;
        var (before, isNew) = (_plantedTo, _plants == NoPlants);
        var changed = terrain.TakeChangedTrees();
        if (_plantedTo < count && _plantedInFrame != Clock.Frame)
            (_plantedTo, _plantedInFrame) = (_plantedTo + PlantsPerFrame, Clock.Frame);
        if (_plantedVersion == terrain.TreesVersion && _plantedTo == before)
            return;

        (_plantedVersion, _plantedAt) = (terrain.TreesVersion, terrain.Object.Position);
        if (isNew)
        {
            _plants = index.Spares.LendPlants(count);
            if (terrain.ComesInFrom > 0)
                (_plantedTo, _plantedInFrame) = (0, Clock.Frame);
            Follow(index, 0, count);
            return;
        }

        // Land that comes in far off plants what vanishes within that distance a share a frame, after all the rest.
        Follow(index, before, Math.Min(_plantedTo, count));
        Follow(index, changed.From, Math.Min(changed.To, count));
    }

    /// <summary>Follows the plants from the first number to just before the last.</summary>
    private void Follow(ModelIndex index, int from, int to)
    {
        for (var number = from; number < to; number++)
        {
            var tree = terrain.Trees[number];
            if (number == _plants.Count)
                _plants.Add((default, index.Spares.Lend()));
            if (_plants[number].Tree == tree || (number >= _plantedTo && IsSeenOnlyNear(tree)))
                continue;

            _plants[number] = _plants[number] with { Tree = tree };
            if (tree.IsShown)
                index.Put(Plant(_plants[number].Drawable, tree, number));
            else
                ModelIndex.Remove(_plants[number].Drawable);
        }
    }

    /// <summary>For a terrain that has gone: what it drew with is kept for land that comes in later.</summary>
    public void Release()
    {
        RemovePlants();
        Whole.GiveBack(Engine.Get<SpareVertices>());
    }

    /// <summary>Their records go back to the index, for land that comes in later.</summary>
    public void RemovePlants()
    {
        if (_plants != NoPlants)
            Engine.Get<ModelIndex>().Spares.GiveBack(_plants);
        _plants = NoPlants;
        (_plantedVersion, _plantedTo) = (-1, int.MaxValue);
    }

    /// <summary>Half the distance at which the land comes in leaves room for the stretch of a narrow view.</summary>
    private bool IsSeenOnlyNear(PaintedTree tree) => terrain.data.treeKinds[tree.Kind].drawDistance < terrain.ComesInFrom / 2;

    private Drawable Plant(Drawable drawable, PaintedTree tree, int number)
    {
        var kind = terrain.data.treeKinds[tree.Kind];
        var placement = Matrix4x4.CreateScale(tree.Scale)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(tree.Turn))
            * Matrix4x4.CreateTranslation(_plantedAt + tree.Position);

        // Each differs a little in shade and in reach, so that a meadow thins out and has no edge.
        var lot = Noise.Hash(number, tree.Kind);
        var (shade, warmth, reach) = (lot % 100 / 100f, lot / 100 % 100 / 100f, lot / 10_000 % 100 / 100f);
        drawable.Place(terrain.Object, kind.mesh, placement, kind.drawDistance * (1 - 0.35f * reach));
        drawable.Tint = new Colour(0.94f + 0.14f * warmth, 1, 1 - 0.08f * warmth) * (0.9f + 0.18f * shade);
        (drawable.Material, drawable.CastsShadow) = (kind.material, kind.castsShadow);
        return drawable;
    }
}
