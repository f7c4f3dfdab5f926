using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>A line through points of the world: a cable, a rope, a beam of light.</summary>
public sealed class WorldLine : Effect
{
    private const int PiecesPerSaggingSpan = 8;

    public List<Vector3> points = [];

    /// <summary>Takes the points along the object's own axes, so that the line moves with it.</summary>
    public bool follow;

    /// <summary>Metres.</summary>
    public float width = 0.02f;

    public Colour colour = Colour.White;

    /// <summary>How far each span hangs down in its middle, as a share of its length.</summary>
    public float sag;

    private readonly List<Vector3> _drawn = [];

    public WorldLine() => mark = Mark.Square;

    internal override float DistanceFrom(Vector3 eye) =>
        points.Count == 0
            ? float.MaxValue
            : MathF.Min(Vector3.Distance(PointAt(0), eye), Vector3.Distance(PointAt(points.Count - 1), eye));

    internal override void Paint(EffectBatch batch)
    {
        int pieces = sag > 0f ? PiecesPerSaggingSpan : 1;
        _drawn.Clear();
        _drawn.Add(PointAt(0));
        for (int i = 1; i < points.Count; i++)
        {
            (Vector3 from, Vector3 to) = (PointAt(i - 1), PointAt(i));
            for (int piece = 1; piece <= pieces; piece++)
            {
                float share = piece / (float)pieces;
                _drawn.Add(
                    Vector3.Lerp(from, to, share) + Vector3.Down * (4f * share * (1f - share) * sag * (to - from).Flat.Length()));
            }
        }

        batch.AddRibbon(this, CollectionsMarshal.AsSpan(_drawn), new Vector2(width), colour, colour);
    }

    private Vector3 PointAt(int index) => follow ? Object.ToWorldPoint(points[index]) : points[index];
}
