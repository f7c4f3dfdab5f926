using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Which of a mesh's triangles a batch draws.</summary>
public enum MeshPart
{
    Solid,
    Glass,

    /// <summary>All of them, for a model that has been made translucent.</summary>
    Whole,

    /// <summary>All of them, only to hide what lies behind.</summary>
    Peephole,
}

/// <summary>One instanced draw: every copy in view of one level of one mesh.</summary>
public sealed class Batch
{
    public MeshLevel Level { get; internal set; } = null!;

    public MeshPart Part { get; internal set; }

    public bool IsMirrored { get; internal set; }

    /// <summary>Where its copies lie in the list's instances.</summary>
    public int First { get; internal set; }

    public int Count { get; internal set; }

    /// <summary>One bit for each lamp that reaches any of its copies.</summary>
    public int Lamps { get; internal set; }

    /// <summary>
    /// Whether its lamps may be worked out at the corners of its triangles, which are small beside their distance from
    /// every lamp, rather than for each pixel.
    /// </summary>
    public bool LampsAtCorners { get; internal set; }

    /// <summary>The height of the lowest corner of any of its copies.</summary>
    public float Lowest { get; internal set; }

    public int FirstVertex => Part == MeshPart.Glass ? Level.OpaqueVertexCount : 0;

    public int VertexCount => (Part == MeshPart.Solid ? Level.OpaqueVertexCount : Level.Vertices.Length) - FirstVertex;

    internal float Nearest { get; set; }
}

/// <summary>Turns what a view sees into few draws: solid ones from near to far, then translucent ones from far to near.</summary>
public sealed class DrawList
{
    /// <summary>
    /// A lamp's light changes so little across a triangle whose longest side is under this share of its distance from
    /// the lamp that shading the corners alone can't be told from shading each pixel.
    /// </summary>
    private const float CornerLampReach = 0.15f;

    private readonly Dictionary<(MeshLevel Level, MeshPart Part, bool IsMirrored, bool LampsEachPixel), Batch> _byKey = [];
    private readonly Stack<Batch> _spare = [];
    private readonly List<(Batch Batch, Drawable Drawable, int Lamps)> _entries = [];
    private Instance[] _instances = new Instance[1024];

    public List<Batch> Peepholes { get; } = [];

    public List<Batch> Solid { get; } = [];

    public List<Batch> Translucent { get; } = [];

    public ReadOnlySpan<Instance> Instances => _instances.AsSpan(0, _entries.Count);

    /// <param name="origin">The point from which the instances' positions are measured.</param>
    public void Fill(List<Drawable> drawables, in Sight sight, Vector3 origin, LampSet? lamps = null)
    {
        Clear();
        foreach (var drawable in drawables)
            Add(drawable, sight, lamps);

        Solid.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        Translucent.Sort(static (a, b) => b.Nearest.CompareTo(a.Nearest));
        if (_instances.Length < _entries.Count)
            _instances = new Instance[_entries.Count * 2];

        ShareOut(Translucent, ShareOut(Solid, ShareOut(Peepholes, 0)));
        foreach (var (batch, drawable, reaching) in _entries)
            _instances[batch.First + batch.Count++] = new Instance(drawable, origin, reaching);
    }

    private void Clear()
    {
        foreach (var batch in _byKey.Values)
            _spare.Push(batch);

        _byKey.Clear();
        _entries.Clear();
        Peepholes.Clear();
        Solid.Clear();
        Translucent.Clear();
    }

    private void Add(Drawable drawable, in Sight sight, LampSet? lampSet)
    {
        var opacity = drawable.Opacity;
        if (opacity <= 0 || drawable.Scale <= 0)
            return;

        var distance = Vector3.Distance(sight.Eye, drawable.Centre);
        var level = drawable.LevelIn(sight, distance);
        var lamps = lampSet?.Reaching(drawable.Centre, drawable.Radius) ?? 0;
        var shading = lamps == 0 ? LampShading.None : ShadingFor(drawable, level, lampSet!, lamps);
        if (opacity < 1 || drawable.Material is { peephole: true })
        {
            Enter(drawable, level, opacity < 1 ? MeshPart.Whole : MeshPart.Peephole, distance, lamps, shading);
            return;
        }

        if (level.OpaqueVertexCount > 0)
            Enter(drawable, level, MeshPart.Solid, distance, lamps, shading);

        if (level.OpaqueVertexCount < level.Vertices.Length)
            Enter(drawable, level, MeshPart.Glass, distance, lamps, shading);
    }

    private static LampShading ShadingFor(Drawable drawable, MeshLevel level, LampSet lampSet, int lamps)
    {
        var approach = lampSet.ClosestApproach(lamps, drawable.Centre, drawable.Radius);
        return level.LongestEdge * drawable.Scale < CornerLampReach * approach ? LampShading.AtCorners : LampShading.EachPixel;
    }

    /// <remarks>
    /// Copies that lamps light for each pixel are kept apart from the rest, which would pay for it too. Those lit at their
    /// corners share a draw with those that no lamp reaches: each copy works out only its own lamps, so the copies in the
    /// dark cost little more, and a draw costs a software driver as much as the corners of a small batch.
    /// </remarks>
    private void Enter(Drawable drawable, MeshLevel level, MeshPart part, float distance, int lamps, LampShading shading)
    {
        var key = (level, part, drawable.IsMirrored, shading == LampShading.EachPixel);
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out _);
        if (batch is null)
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new Batch();
            (batch.Level, batch.Part, batch.IsMirrored) = (level, part, drawable.IsMirrored);
            batch.LampsAtCorners = false;
            (batch.Count, batch.Lamps, batch.Nearest, batch.Lowest) = (0, 0, distance, drawable.Lowest);
            (part == MeshPart.Solid ? Solid : part == MeshPart.Peephole ? Peepholes : Translucent).Add(batch);
        }

        batch.Count++;
        batch.Lamps |= lamps;
        batch.LampsAtCorners |= shading == LampShading.AtCorners;
        batch.Nearest = MathF.Min(batch.Nearest, distance);
        batch.Lowest = MathF.Min(batch.Lowest, drawable.Lowest);
        _entries.Add((batch, drawable, lamps));
    }

    /// <summary>Gives each batch its stretch of the instances, and empties it to be counted again as that is filled.</summary>
    private static int ShareOut(List<Batch> batches, int next)
    {
        foreach (var batch in batches)
        {
            batch.First = next;
            next += batch.Count;
            batch.Count = 0;
        }

        return next;
    }

    private enum LampShading
    {
        None,
        AtCorners,
        EachPixel,
    }
}
