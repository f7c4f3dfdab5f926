namespace Corvanth.Platform;

/// <summary>
/// A square of terrain that is drawn with a fixed number of triangles, or else as its four quarters. A skirt hangs from its
/// edges to close the gaps towards neighbours of another size.
/// </summary>
public sealed class TerrainPatch
{
    private const int CellsAcross = 16;

    /// <summary>The vertices of a patch that lies wholly inside its terrain, with its four skirts.</summary>
    internal const int WholeVertexCount = (CellsAcross + 4) * CellsAcross * 6;

    /// <summary>
    /// A patch is split when its ground would be out by more than this share of its distance: about four pixels.
    /// </summary>
    private const float ToleratedError = 0.007f;

    /// <summary>
    /// It is also split nearer than this share of its width, so that the facets underfoot are always the finest.
    /// </summary>
    private const float SplitDistance = 0.45f;

    /// <summary>
    /// Frames after which triangles that no view has drawn, and that the eye is now too near or too far for, go to the land
    /// that comes in next: driving on, one would otherwise keep every fine patch of the way until its land went.
    /// </summary>
    private const int FramesKeptUnused = 120;

    [ThreadStatic]
    private static List<MeshVertex>? _building;

    private readonly TerrainData _data;
    private readonly int _left, _near, _stride;
    private readonly List<TerrainPatch> _quarters = [];
    private readonly float _error;
    private readonly float _skirt;
    private MeshLevel? _triangles;
    private int _usedInFrame;

    /// <summary>The patch that covers a whole terrain.</summary>
    internal TerrainPatch(TerrainData data)
        : this(data, 0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)((data.cells + CellsAcross - 1) / CellsAcross)), 0)
    {
    }

    /// <summary>A patch as measured, and its quarters, with no triangles yet: surveying the heights costs far more.</summary>
    internal TerrainPatch(TerrainPatch surveyed)
    {
        (_data, _left, _near, _stride) = (surveyed._data, surveyed._left, surveyed._near, surveyed._stride);
        (Bounds, _error, _skirt) = (surveyed.Bounds, surveyed._error, surveyed._skirt);
        foreach (var quarter in surveyed._quarters)
            _quarters.Add(new TerrainPatch(quarter));
    }

    private TerrainPatch(TerrainData data, int left, int near, int stride, float parentError)
    {
        (_data, _left, _near, _stride) = (data, left, near, stride);
        (Bounds, _error) = Survey();
        _skirt = 2 * MathF.Max(_error, parentError) + 0.5f;
        for (var quarter = 0; quarter < 4 && stride > 1; quarter++)
        {
            var half = CellsAcross * stride / 2;
            var (x, z) = (left + quarter % 2 * half, near + quarter / 2 * half);
            if (x < data.cells && z < data.cells)
                _quarters.Add(new TerrainPatch(data, x, z, stride / 2, _error));
        }
    }

    /// <summary>Measured from the terrain's corner, as its triangles are.</summary>
    public Bounds Bounds { get; }

    /// <summary>
    /// Their colour is only a shade of grey that tells facet from facet; the layers are painted on by the renderer.
    /// </summary>
    public MeshLevel Triangles
    {
        get
        {
            _usedInFrame = Clock.Frame;
            return _triangles ??= Build();
        }
    }

    /// <param name="hiddenBelow">The world height under which ground can't be seen through the sea.</param>
    internal void Collect(in Sight sight, Terrain terrain, float hiddenBelow, List<PlacedPatch> seen)
    {
        var (min, max) = (Bounds.Min + terrain.Object.Position, Bounds.Max + terrain.Object.Position);
        if (max.Y < hiddenBelow || !sight.Sees(min, max))
            return;

        var distance = sight.DistanceTo(min, max);
        var apparent = sight.Apparent(distance);
        if (_quarters.Count == 0 || (apparent > Bounds.Size.X * SplitDistance && _error < apparent * ToleratedError))
        {
            seen.Add(new PlacedPatch(terrain, this, distance));
            return;
        }

        foreach (var quarter in _quarters)
            quarter.Collect(sight, terrain, hiddenBelow, seen);
    }

    /// <summary>Whether a view from there draws this patch whole rather than its quarters, wherever it looks.</summary>
    private bool IsWhole(in Sight sight, Vector3 corner)
    {
        var apparent = sight.Apparent(sight.DistanceTo(Bounds.Min + corner, Bounds.Max + corner));
        return _quarters.Count == 0 || (apparent > Bounds.Size.X * SplitDistance && _error < apparent * ToleratedError);
    }

    /// <summary>
    /// Hands on the triangles that no view has drawn for a while and that a view from there would not draw, finer or coarser
    /// than it wants. Those only out of sight are kept, so that looking round builds nothing.
    /// </summary>
    internal void GiveBackUnwanted(in Sight sight, Vector3 corner, SpareVertices spares, bool isWanted = true)
    {
        var isWhole = isWanted && IsWhole(sight, corner);
        if (_triangles is not null && !isWhole && Clock.Frame - _usedInFrame > FramesKeptUnused)
            GiveBackOwn(spares);
        foreach (var quarter in _quarters)
            quarter.GiveBackUnwanted(sight, corner, spares, isWanted && !isWhole);
    }

    private (Bounds Bounds, float Error) Survey()
    {
        var (bounds, error) = (Bounds.Empty, 0f);
        var span = CellsAcross * _stride;
        for (var z = 0; z <= Math.Min(span, _data.cells - _near); z++)
        {
            for (var x = 0; x <= Math.Min(span, _data.cells - _left); x++)
            {
                var point = _data.Point(_left + x, _near + z);
                bounds = bounds.Including(point);
                if (_stride > 1)
                    error = MathF.Max(error, MathF.Abs(point.Y - CoarseHeight(x, z)));
            }
        }

        return (bounds, error);
    }

    private float CoarseHeight(int x, int z)
    {
        var (column, row) = (x / _stride, z / _stride);
        var (across, along) = (x % _stride / (float)_stride, z % _stride / (float)_stride);
        var (first, last) = (Corner(column, row).Y, Corner(column + 1, row + 1).Y);
        var between = (across >= along ? Corner(column + 1, row) : Corner(column, row + 1)).Y;
        return first + (between - first) * MathF.Max(across, along) + (last - between) * MathF.Min(across, along);
    }

    private Vector3 Corner(int column, int row) =>
        _data.Point(Math.Min(_left + column * _stride, _data.cells), Math.Min(_near + row * _stride, _data.cells));

    private MeshLevel Build()
    {
        // Patches are made as they come into view, and only their triangles are kept.
        List<MeshVertex> vertices = _building ??= new(WholeVertexCount);
        vertices.Clear();
        var (columns, rows) = (CellsAcross, CellsAcross);
        while (columns > 0 && _left + (columns - 1) * _stride >= _data.cells)
            columns--;
        while (rows > 0 && _near + (rows - 1) * _stride >= _data.cells)
            rows--;

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                AddCell(vertices, column, row, rows);
        }

        MeshVertex[] kept = Engine.Get<SpareVertices>().Lend(vertices.Count);
        vertices.CopyTo(kept);
        return new MeshLevel(kept, vertices.Count, 0);
    }

    /// <summary>Hands the triangles of this patch and its quarters on to the patches of land that comes later.</summary>
    internal void GiveBack(SpareVertices spares)
    {
        GiveBackOwn(spares);
        foreach (var quarter in _quarters)
            quarter.GiveBack(spares);
    }

    private void GiveBackOwn(SpareVertices spares)
    {
        if (_triangles is not null)
            spares.GiveBack(_triangles.Vertices);
        _triangles = null;
    }

    /// <summary>
    /// A facet's light is taken from its last corner alone. So each facet ends at a corner of its own, the right one at the
    /// cell's near right corner and the left one at its far right, and its other corners are those that other facets end
    /// at: a software renderer works out each corner once, a third as often as it would for corners of their own.
    /// </summary>
    private void AddCell(List<MeshVertex> vertices, int column, int row, int rows)
    {
        var (nearLeft, farRight) = (Shared(column, row, rows), Shared(column + 1, row + 1, rows));
        var right = RightFacet(column, row);
        var left = LeftFacet(column, row);
        var rightEnd = right with { Position = Corner(column + 1, row) };
        var leftEnd = left with { Position = farRight.Position };
        var farLeft = Shared(column, row + 1, rows);
        vertices.AddRange(nearLeft, farRight, rightEnd);
        vertices.AddRange(nearLeft, farLeft, leftEnd);
        if (row == 0)
            AddSkirt(vertices, nearLeft, rightEnd, right);
        if (farRight.Position.X >= Bounds.Max.X)
            AddSkirt(vertices, rightEnd, farRight, right);
        if (farRight.Position.Z >= Bounds.Max.Z)
            AddSkirt(vertices, farRight, farLeft, left);
        if (column == 0)
            AddSkirt(vertices, farLeft, nearLeft, left);
    }

    /// <summary>The corner that a facet ends at there, and that the facets which don't end there use.</summary>
    private MeshVertex Shared(int column, int row, int rows)
    {
        var facet = column == 0 ? RightFacet(0, Math.Min(row, rows - 1))
            : row < rows ? RightFacet(column - 1, row)
            : LeftFacet(column - 1, rows - 1);
        return facet with { Position = Corner(column, row) };
    }

    private MeshVertex RightFacet(int column, int row) =>
        Facet(Corner(column, row), Corner(column + 1, row + 1), Corner(column + 1, row), Lot(column, row));

    private MeshVertex LeftFacet(int column, int row) =>
        Facet(Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1), Lot(column, row) >> 8);

    private uint Lot(int column, int row) => Noise.Hash(_left + column * _stride, _near + row * _stride);

    private static MeshVertex Facet(Vector3 a, Vector3 b, Vector3 c, uint lot)
    {
        var shade = (byte)(byte.MaxValue - lot % 14);
        return new MeshVertex { Normal = Vector3.Cross(b - a, c - a).Normalized, R = shade, G = shade, B = shade, A = 255 };
    }

    /// <summary>It is lit like the facet it hangs from, so that what shows of it passes for ground.</summary>
    private void AddSkirt(List<MeshVertex> vertices, MeshVertex from, MeshVertex to, MeshVertex look)
    {
        var drop = Vector3.Down * _skirt;
        var (toBelow, fromBelow) = (look with { Position = to.Position + drop }, look with { Position = from.Position + drop });
        vertices.AddRange(from, to, toBelow, from, toBelow, fromBelow);
    }
}

/// <summary>A patch chosen for a view, and how far from the eye it begins.</summary>
public readonly record struct PlacedPatch(Terrain Terrain, TerrainPatch Patch, float Distance);
