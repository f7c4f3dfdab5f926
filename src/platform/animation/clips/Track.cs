/*
 * Sorts the keys once, then answers for a time by finding the two keys around it and easing by the
 * later one's Ease. Smooth keys use a cubic whose slopes come from the neighbouring segments; a
 * period above 0 makes time and slopes wrap round.
 */
namespace Corvanth.Platform;

/// <summary>The keys of one channel, in order of time, and the curve through them.</summary>
internal sealed class Track
{
    private readonly List<Key> _keys;
    private readonly float _period;

    /// <param name="period">The length of a looping clip, or 0.</param>
    public Track(IEnumerable<Key> keys, float period)
    {
        // Of keys at the same time the first given stays; distinct times keep the spans that are
        // divided by above 0.
        _keys = [.. keys.OrderBy(key => key.Time).DistinctBy(key => key.Time)];
        _period = period;
        // Closes the loop: keys at 0 and 0.5 with a period of 1 gain a copy of the first at 1.
        if (period > 0 && _keys.Count > 1 && _keys[^1].Time - _keys[0].Time < period)
            _keys.Add(_keys[0] with { Time = _keys[0].Time + period });
    }

    public Vector4 ValueAt(float time)
    {
        if (_period > 0 && (time < _keys[0].Time || time > _keys[^1].Time))
            time -= MathF.Floor((time - _keys[0].Time) / _period) * _period;

        // Gives -1 at or past the last key and 0 before the first; both hold the value at that
        // end.
        int next = _keys.FindIndex(key => key.Time > time);
        if (next <= 0)
            return _keys[next == 0 ? 0 : ^1].Value;

        Key from = _keys[next - 1], to = _keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        if (to.Ease != Ease.Smooth)
            return Vector4.Lerp(from.Value, to.Value, Eased(to.Ease, t));

        float left = 1 - t;
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * left * (left * SlopeAt(next - 1) - t * SlopeAt(next));
    }

    /// <summary>The harmonic mean of the slopes on either side: zero at a peak, and never steep enough to overshoot.</summary>
    private Vector4 SlopeAt(int index)
    {
        int last = _keys.Count - 1;
        if (_period == 0 && (index == 0 || index == last))
            return Vector4.Zero;

        // In a loop the first and last keys count as one moment, so each borrows its missing
        // neighbour from the other end.
        Vector4 before = SlopeBefore(index == 0 ? last : index);
        Vector4 after = SlopeBefore(index == last ? 1 : index + 1);
        // Worked out for each float by itself: slopes 1 and 3 give 1.5, opposite signs give 0.
        Vector4 product = before * after;
        return Vector4.ConditionalSelect(Vector4.GreaterThan(product, Vector4.Zero), 2 * product / (before + after), default);
    }

    private Vector4 SlopeBefore(int index) =>
        (_keys[index].Value - _keys[index - 1].Value) / (_keys[index].Time - _keys[index - 1].Time);

    private static float Eased(Ease ease, float t)
    {
        const float Overshoot = 1.7f;
        float left = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Back => 1 + left * left * (Overshoot - (Overshoot + 1) * left),
            Ease.Step => 0,
            _ => t,
        };
    }

    public readonly record struct Key(float Time, Vector4 Value, Ease Ease);
}
