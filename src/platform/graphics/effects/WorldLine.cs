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

    /// <summary>Metres that each span hangs in its middle, where something set them; the rest hang by <see cref="sag"/>.</summary>
    public List<float> drops = [];

    public WorldLine() => mark = Mark.Square;

    internal override float DistanceFrom(Vector3 eye) =>
        points.Count == 0
            ? float.MaxValue
            : MathF.Min(Vector3.Distance(PointAt(0), eye), Vector3.Distance(PointAt(points.Count - 1), eye));

    // A ribbon for each span, since one that ran round a sharp corner would twist and pinch there.
    internal override void Paint(EffectBatch batch)
    {
        for (int i = 1; i < points.Count; i++)
        {
            if (points[i - 1] != points[i])
                PaintSpan(batch, PointAt(i - 1), PointAt(i), i - 1 < drops.Count ? drops[i - 1] : null);
        }
    }

    /// <summary>How far a span from one point to another hangs by <see cref="sag"/> alone.</summary>
    public float SagOf(Vector3 from, Vector3 to) => sag * (to - from).Flat.Length();

    private void PaintSpan(EffectBatch batch, Vector3 from, Vector3 to, float? given)
    {
        float drop = given ?? SagOf(from, to);
        int pieces = drop > 0f ? PiecesPerSaggingSpan : 1;
        Span<Vector3> drawn = stackalloc Vector3[pieces + 1];
        for (int piece = 0; piece <= pieces; piece++)
        {
            float share = piece / (float)pieces;
            drawn[piece] = Vector3.Lerp(from, to, share) + Vector3.Down * (4f * share * (1f - share) * drop);
        }

        batch.AddRibbon(this, drawn, new Vector2(width), colour, colour);
    }

    private Vector3 PointAt(int index) => follow ? Object.ToWorldPoint(points[index]) : points[index];
}
