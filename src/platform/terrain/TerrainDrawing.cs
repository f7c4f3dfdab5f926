namespace Corvanth.Platform;

/// <summary>What is kept for drawing one terrain: its patches, and its painted plants as entries among the models.</summary>
internal sealed class TerrainDrawing(Terrain terrain)
{
    /// <summary>Stands for the plants of a terrain that has none in the index, so that it holds no list of its own.</summary>
    private static readonly List<(PaintedTree Tree, Drawable Drawable)> NoPlants = [];

    private List<(PaintedTree Tree, Drawable Drawable)> _plants = NoPlants;
    private int _plantedVersion = -1;
    private Vector3 _plantedAt;

    public TerrainPatch Whole { get; } = new(terrain.data);

    /// <summary>Follows any change to the painted plants or to the terrain's place.</summary>
    public void UpdatePlants(ModelIndex index)
    {
        if (terrain.Object.Position != _plantedAt)
            RemovePlants();
        if (_plantedVersion == terrain.TreesVersion)
            return;

        (_plantedVersion, _plantedAt) = (terrain.TreesVersion, terrain.Object.Position);
        if (_plants == NoPlants)
            _plants = index.Spares.LendPlants(terrain.Trees.Count);
        for (var number = 0; number < terrain.Trees.Count; number++)
        {
            var tree = terrain.Trees[number];
            if (number == _plants.Count)
                _plants.Add((default, index.Spares.Lend()));
            if (_plants[number].Tree == tree)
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
        _plantedVersion = -1;
    }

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
