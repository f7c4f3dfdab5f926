using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// Corners are measured from the eye; their fourth numbers are the mark, the glow, the additiveness and a seed.
/// </summary>
public readonly record struct EffectQuad(Vector4 A, Vector4 B, Vector4 C, Vector4 D, Vector4 StartColour, Vector4 EndColour);

/// <summary>Gathers the quads of all the effects in a view, the farthest first.</summary>
public sealed class EffectBatch
{
    private readonly List<EffectQuad> _quads = [];
    private readonly List<(float Depth, Effect Effect)> _inReach = [];

    internal List<Effect> Live { get; } = [];
    internal Lens Lens { get; private set; }

    public ReadOnlySpan<EffectQuad> Gather(in Lens lens, LayerMask mask)
    {
        Lens = lens;
        _quads.Clear();
        _inReach.Clear();
        foreach (Effect effect in Live)
        {
            if (mask.Contains(effect.Object.Layer) && effect.DistanceFrom(lens.Eye) is var distance
                && distance <= effect.drawDistance)
                _inReach.Add((effect.LiesFlat ? float.MaxValue : distance, effect));
        }

        _inReach.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach ((_, Effect effect) in _inReach)
            effect.Paint(this);
        return CollectionsMarshal.AsSpan(_quads);
    }

    /// <summary>A quad from its middle and its two half-sides.</summary>
    internal void Add(Effect effect, Vector3 centre, Vector3 right, Vector3 up, Colour colour, float seed) =>
        Add(effect, (centre - up, right, colour), (centre + up, right, colour), seed);

    internal void AddFacingEye(Effect effect, Vector3 centre, float size, float radians, Colour colour, float seed)
    {
        (float sine, float cosine) = MathF.SinCos(radians);
        (Vector3 right, Vector3 up) = (Lens.Right * (size / 2f), Lens.Up * (size / 2f));
        Add(effect, centre, right * cosine + up * sine, up * cosine - right * sine, colour, seed);
    }

    /// <summary>
    /// A band through the points, with width and colour running along it. With no normal it turns to face the eye.
    /// </summary>
    internal void AddRibbon(
        Effect effect, ReadOnlySpan<Vector3> points, Vector2 widths, Colour start, Colour end, Vector3? normal = null)
    {
        (Vector3, Vector3, Colour) last = default;
        for (int i = 0; i < points.Length; i++)
        {
            float share = i / MathF.Max(points.Length - 1, 1f);
            Vector3 heading = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            Vector3 side = Vector3.Cross(heading.Normalized, normal ?? (Lens.Eye - points[i]).Normalized).Normalized;
            var edge = (points[i], side * float.Lerp(widths.X, widths.Y, share) / 2f, Colour.Lerp(start, end, share));
            if (i > 0)
                Add(effect, last, edge, seed: 0f);
            last = edge;
        }
    }

    private void Add(Effect effect, (Vector3 Middle, Vector3 Half, Colour Colour) from,
        (Vector3 Middle, Vector3 Half, Colour Colour) to, float seed)
    {
        (Vector3 start, Vector3 end) = (from.Middle - Lens.Eye, to.Middle - Lens.Eye);
        _quads.Add(new EffectQuad(
            new Vector4(start - from.Half, (float)effect.mark),
            new Vector4(start + from.Half, effect.glow),
            new Vector4(end - to.Half, effect.additive),
            new Vector4(end + to.Half, effect.LiesFlat ? -1f - seed : seed),
            from.Colour.Rgba,
            to.Colour.Rgba));
    }
}
