using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>What an image shows: a vector symbol, a model's icon, a camera's target, or pixels that code fills in.</summary>
public sealed class Picture : Asset
{
    /// <summary>SVG path data to fill. Where outlines overlap they make holes.</summary>
    public string? path;

    /// <summary>SVG path data to draw as round-ended lines.</summary>
    public string? stroke;

    /// <summary>The width of those lines.</summary>
    public float weight = 2f;

    /// <summary>The size of the box that the paths are written in.</summary>
    public Vector2 box = new(24f);

    /// <summary>
    /// How much of each edge keeps its size when the picture is stretched, in the box's units; 0 stretches all.
    /// </summary>
    public float slice;

    public Mesh? mesh;

    /// <summary>The angle the mesh is seen from, where its own doesn't suit.</summary>
    public Vector3? turn;

    public RenderTarget? target;

    private uint[]? _pixels;
    private Func<uint[]>? _draw;

    /// <summary>Values of <see cref="Colour.Packed"/>, top row first; empty unless made in code.</summary>
    public uint[] Pixels => _pixels ??= _draw?.Invoke() ?? [];

    /// <summary>Counts the calls of <see cref="Changed"/>.</summary>
    public int Revision { get; private set; }

    public Vector2 Size => target is null ? box : new Vector2(target.width, target.height);

    /// <summary>Too large or too lively for the atlas.</summary>
    internal bool HasOwnTexture => target is not null || _draw is not null;

    public static Picture Blank(int width, int height) => Drawn(width, height, () => new uint[width * height]);

    /// <summary>A picture whose pixels are made when they are first needed, which in a run with no window is never.</summary>
    public static Picture Drawn(int width, int height, Func<uint[]> draw) =>
        new() { box = new Vector2(width, height), _draw = draw };

    /// <summary>The icon of a mesh; the same picture every time.</summary>
    public static Picture Of(Mesh mesh) =>
        Engine.Get<ConditionalWeakTable<Mesh, Picture>>().GetValue(mesh, static shown => new Picture { mesh = shown });

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void Changed() => Revision++;

    internal Bounds2 FitInto(Bounds2 area, Bounds2 crop)
    {
        if (slice > 0f)
            return area;

        Vector2 shape = Size * crop.Size;
        Vector2 size = shape * Math.Min(area.Size.X / shape.X, area.Size.Y / shape.Y);
        return Bounds2.At(area.Centre - size / 2f, size);
    }

    protected override void Read(DataNode node)
    {
        base.Read(node);
        if (path is null && stroke is null && mesh is null && target is null)
            throw node.Error("a picture needs a path, a stroke, a mesh or a target");
        if (!Stamps.IsValidPath(path) || !Stamps.IsValidPath(stroke))
            throw node.Error("the path data can't be read");
    }
}
