namespace Corvanth.Platform;

/// <summary>
/// A value over time, through keys. It is smooth unless linear, never overshoots a key, and holds its end values.
/// </summary>
public sealed class Curve : IFromData<Curve>
{
    private readonly Vector2[] _keys;
    private readonly float[]? _slopes;

    /// <param name="keys">Time and value, in order of time.</param>
    public Curve(Vector2[] keys, bool linear = false)
    {
        _keys = keys;
        _slopes = linear ? null : [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)];
    }

    public IReadOnlyList<Vector2> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].X;

    public static Curve Constant(float value) => new([new Vector2(0f, value)]);

    public static Curve Read(DataNode node)
    {
        if (node.IsScalar)
            return Constant(node.Read<float>());

        bool linear = node.IsMap;
        var keys = (linear ? node.AllowOnly("linear").Require("linear") : node).Read<Vector2[]>();
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw node.Error("a curve's keys must be in order of time");
        return new Curve(keys, linear);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (!(time > _keys[0].X))
            return _keys[0].Y;
        if (time >= _keys[^1].X)
            return _keys[^1].Y;

        int next = 1;
        while (_keys[next].X < time)
            next++;

        (Vector2 from, Vector2 to) = (_keys[next - 1], _keys[next]);
        float span = to.X - from.X;
        float t = (time - from.X) / span;
        if (_slopes is null)
            return float.Lerp(from.Y, to.Y, t);

        float rest = 1f - t;
        return float.Lerp(from.Y, to.Y, t * t * (3f - 2f * t)) + span * t * rest * (_slopes[next - 1] * rest - _slopes[next] * t);
    }

    // The harmonic mean of the neighbouring slopes keeps each span between its keys.
    private float SlopeAt(int index)
    {
        if (index == 0 || index == _keys.Length - 1)
            return 0f;

        Vector2 before = _keys[index] - _keys[index - 1];
        Vector2 after = _keys[index + 1] - _keys[index];
        (float rising, float leaving) = (before.Y / before.X, after.Y / after.X);
        return rising * leaving > 0f ? 2f * rising * leaving / (rising + leaving) : 0f;
    }
}
