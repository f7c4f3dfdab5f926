using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>A band that follows where its object has been: a tracer, a wake, a skid mark.</summary>
public sealed class Trail : Effect
{
    public bool emitting = true;

    /// <summary>How long a point of it lasts.</summary>
    public float seconds = 0.3f;

    /// <summary>Metres, at the object and at the tail.</summary>
    public Vector2 width = new(0.05f, 0f);

    /// <summary>At the object; it fades out towards the tail.</summary>
    public Colour colour = Colour.White;

    /// <summary>The least metres between its points.</summary>
    public float step = 0.25f;

    /// <summary>Lies level, as a mark on the ground does, instead of facing the eye.</summary>
    public bool level;

    // Oldest first. A point with a break before it begins a new stretch.
    private readonly List<Vector3> _points = [];
    private readonly List<(float Time, bool Breaks)> _births = [];
    private bool _wasEmitting;

    public Trail() => mark = Mark.Streak;

    internal override bool LiesFlat => level;

    public void Clear()
    {
        _points.Clear();
        _births.Clear();
        _wasEmitting = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
        Extend();
    }

    protected override void OnLateFrame()
    {
        Extend();

        // The last point to have expired stays, as the place where the band fades to nothing.
        int expired = 0;
        while (expired < _births.Count && Clock.Time - _births[Math.Min(expired + 1, _births.Count - 1)].Time > seconds)
            expired++;
        _points.RemoveRange(0, expired);
        _births.RemoveRange(0, expired);
    }

    internal override void Paint(EffectBatch batch)
    {
        for (int first = 0, next = 1; next <= _points.Count; next++)
        {
            if (next < _points.Count && !_births[next].Breaks)
                continue;

            (float tail, float head) = (Freshness(first), Freshness(next - 1));
            var widths = new Vector2(float.Lerp(width.Y, width.X, tail), float.Lerp(width.Y, width.X, head));
            batch.AddRibbon(
                this, CollectionsMarshal.AsSpan(_points)[first..next], widths,
                colour with { A = colour.A * tail }, colour with { A = colour.A * head }, level ? Vector3.Up : null);
            first = next;
        }
    }

    private float Freshness(int index) => Maths.Clamp01(1f - (Clock.Time - _births[index].Time) / seconds);

    private void Extend()
    {
        bool breaks = !_wasEmitting || _points.Count == 0;
        _wasEmitting = emitting;
        if (!emitting || !breaks && Vector3.Distance(_points[^1], Object.Position) < step)
            return;

        _points.Add(Object.Position);
        _births.Add((Clock.Time, breaks));
    }
}
