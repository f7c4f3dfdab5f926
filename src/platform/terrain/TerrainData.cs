using System.Diagnostics.CodeAnalysis;

namespace Corvanth.Platform;

/// <summary>
/// A square of land: a grid of heights, the weight of each ground layer at every grid point, and painted trees. Places are
/// metres from the corner of least x and z. Each cell is two triangles that meet along the line from (x, z) to (x + 1, z + 1).
/// </summary>
[Unchanging]
public sealed class TerrainData : Asset
{
    /// <summary>Metres along each side.</summary>
    public float size = 256f;

    /// <summary>Cells along each side; there is one more grid point than that.</summary>
    public int cells = 128;

    public List<TerrainLayer> layers = [];
    public List<TreeKind> treeKinds = [];
    public TerrainGenerator? generator;

    private readonly List<PaintedTree> _trees = [];
    private float[]? _heights;
    private byte[] _weights = [];
    private float _lowest;
    private float _highest;
    private TerrainPatch? _surveyed;

    /// <summary>The levels of the shares of the layers from 1 and, with more than five, from 5.</summary>
    private readonly byte[][]?[] _shares = new byte[][]?[2];

    public float CellSize => size / cells;

    /// <summary>A box that holds all the ground.</summary>
    public Bounds Bounds
    {
        get
        {
            Generate();
            return new Bounds(new Vector3(0f, _lowest, 0f), new Vector3(size, _highest, size));
        }
    }

    public IReadOnlyList<PaintedTree> Trees
    {
        get
        {
            Generate();
            return _trees;
        }
    }

    /// <summary>Runs the generator unless it has run. Do this before handing the terrain to another thread.</summary>
    [MemberNotNull(nameof(_heights))]
    public void Generate()
    {
        if (_heights is not null)
            return;

        _heights = new float[(cells + 1) * (cells + 1)];
        _weights = new byte[_heights.Length * layers.Count];
        for (int first = 0; first < _weights.Length; first += layers.Count)
            _weights[first] = byte.MaxValue;

        generator?.Fill(this);
    }

    /// <summary>Sets every grid point's height from its x and z in metres.</summary>
    public void SetHeights(Func<float, float, float> heightAt)
    {
        Generate();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
                _heights[IndexOf(x, z)] = heightAt(x * CellSize, z * CellSize);
        }

        (_lowest, _highest) = (_heights.Min(), _heights.Max());
        _surveyed = null;
    }

    public void SetHeight(int x, int z, float height)
    {
        Generate();
        _heights[IndexOf(x, z)] = height;
        (_lowest, _highest) = (Math.Min(_lowest, height), Math.Max(_highest, height));
        _surveyed = null;
    }

    /// <summary>
    /// The shares of the four layers from that one, 1 or 5, at every grid point, and each halving of them down to one
    /// point, worked out once for every texture made of them. A worker can work them out ahead, once the data is generated.
    /// </summary>
    public IReadOnlyList<byte[]> LayerLevels(int firstLayer)
    {
        Generate();
        ref var levels = ref _shares[firstLayer < 5 ? 0 : 1];
        return Volatile.Read(ref levels) ?? Interlocked.CompareExchange(ref levels, LayerShares.Of(this, firstLayer), null) ?? levels!;
    }

    /// <summary>Works out ahead, as a worker can, what drawing this data first needs.</summary>
    internal void PrepareDrawing()
    {
        _ = (Surveyed, LayerLevels(1));
        if (layers.Count > 5)
            _ = LayerLevels(5);
    }

    /// <summary>
    /// The patches that the ground is drawn in, measured once from the heights, of which each terrain that shows this data
    /// takes a copy. A worker can measure them ahead, once the data is generated.
    /// </summary>
    internal TerrainPatch Surveyed
    {
        get
        {
            Generate();
            return Volatile.Read(ref _surveyed) ?? Interlocked.CompareExchange(ref _surveyed, new TerrainPatch(this), null) ?? _surveyed;
        }
    }

    /// <summary>Lays a layer over a grid point; what was there keeps the share that is left.</summary>
    public void Paint(int x, int z, int layer, float strength = 1f)
    {
        (_shares[0], _shares[1]) = (null, null);
        Span<byte> weights = WeightsOf(x, z);
        strength = Math.Clamp(strength, 0f, 1f);
        for (int each = 0; each < weights.Length; each++)
            weights[each] = (byte)MathF.Round(float.Lerp(weights[each], each == layer ? byte.MaxValue : 0f, strength));
    }

    public void Plant(PaintedTree tree)
    {
        Generate();
        _trees.Add(tree);
    }

    /// <summary>A copy of a square of the ground, whose corner and side lie on the grid. Nothing is planted on it.</summary>
    public TerrainData Cut(Vector2 corner, float side)
    {
        var square = new TerrainData { size = side, cells = Maths.RoundToInt(side / CellSize), layers = layers };
        (int firstX, int firstZ) = (Maths.RoundToInt(corner.X / CellSize), Maths.RoundToInt(corner.Y / CellSize));
        square.Generate();
        (square._lowest, square._highest) = (float.MaxValue, float.MinValue);
        for (int z = 0; z <= square.cells; z++)
        {
            for (int x = 0; x <= square.cells; x++)
            {
                square.SetHeight(x, z, Height(firstX + x, firstZ + z));
                WeightsOf(firstX + x, firstZ + z).CopyTo(square.WeightsOf(x, z));
            }
        }

        return square;
    }

    /// <summary>The height of a grid point. Those beyond the edge repeat the edge.</summary>
    public float Height(int x, int z)
    {
        Generate();
        return _heights[IndexOf(x, z)];
    }

    public Vector3 Point(int x, int z) => new(x * CellSize, Height(x, z), z * CellSize);

    /// <summary>A layer's share of a grid point, from 0 to 1.</summary>
    public float Weight(int x, int z, int layer) => WeightsOf(x, z)[layer] / (float)byte.MaxValue;

    /// <summary>The layers' colours at a grid point, mixed by weight.</summary>
    public Colour ColourOf(int x, int z)
    {
        Colour mixed = Colour.White;
        float total = 0f;
        Span<byte> weights = WeightsOf(x, z);
        for (int layer = 0; layer < weights.Length; layer++)
        {
            total += weights[layer];
            if (weights[layer] > 0)
                mixed = Colour.Lerp(mixed, layers[layer].colour, weights[layer] / total);
        }

        return mixed;
    }

    /// <summary>One of a cell's two triangles: half 0 is on the side of greater x.</summary>
    public Triangle TriangleOf(int x, int z, int half) => half == 0
        ? new Triangle(Point(x, z), Point(x + 1, z + 1), Point(x + 1, z))
        : new Triangle(Point(x, z), Point(x, z + 1), Point(x + 1, z + 1));

    /// <summary>The height of the ground exactly as it is drawn and walked on.</summary>
    public float HeightAt(float x, float z)
    {
        (int column, float across) = Locate(x);
        (int row, float along) = Locate(z);
        float near = Height(column, row);
        float far = Height(column + 1, row + 1);
        if (across >= along)
        {
            float right = Height(column + 1, row);
            return near + (right - near) * across + (far - right) * along;
        }

        float ahead = Height(column, row + 1);
        return near + (ahead - near) * along + (far - ahead) * across;
    }

    public Vector3 NormalAt(float x, float z)
    {
        (int column, float across) = Locate(x);
        (int row, float along) = Locate(z);
        return TriangleOf(column, row, across >= along ? 0 : 1).Normal;
    }

    /// <summary>The heaviest layer at the nearest grid point; the first of them on a tie.</summary>
    public int LayerAt(float x, float z)
    {
        Span<byte> weights = WeightsOf((int)MathF.Round(x / CellSize), (int)MathF.Round(z / CellSize));
        int heaviest = 0;
        for (int layer = 1; layer < weights.Length; layer++)
        {
            if (weights[layer] > weights[heaviest])
                heaviest = layer;
        }

        return heaviest;
    }

    /// <summary>The place of the layer with that name, or -1.</summary>
    public int LayerNamed(string name) => layers.FindIndex(layer => layer.name == name);

    /// <summary>The column or row of cells that holds an x or z, held to the grid.</summary>
    public int CellAt(float metres) => Math.Clamp((int)(metres / CellSize), 0, cells - 1);

    private (int Cell, float Fraction) Locate(float metres)
    {
        int cell = CellAt(metres);
        return (cell, Math.Clamp(metres / CellSize - cell, 0f, 1f));
    }

    private int IndexOf(int x, int z) => Math.Clamp(z, 0, cells) * (cells + 1) + Math.Clamp(x, 0, cells);

    private Span<byte> WeightsOf(int x, int z)
    {
        Generate();
        return _weights.AsSpan(IndexOf(x, z) * layers.Count, layers.Count);
    }
}
