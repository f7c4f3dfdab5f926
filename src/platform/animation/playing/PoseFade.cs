namespace Corvanth.Platform;

/// <summary>Remembers how some objects lay, and pulls each new pose back towards that, less and less.</summary>
internal sealed class PoseFade(IEnumerable<SceneObject> objects, float seconds)
{
    private readonly (SceneObject Object, Vector3 Position, Quaternion Rotation)[] _from =
        [.. objects.Select(posed => (posed, posed.LocalPosition, posed.LocalRotation))];

    private float _elapsed;

    /// <summary>Returns false once the fade is over.</summary>
    public bool Apply(float delta)
    {
        _elapsed += delta;
        float t = MathF.Min(1, _elapsed / seconds);
        float share = t * t * (3 - 2 * t);
        foreach (var (posed, position, rotation) in _from)
        {
            posed.LocalPosition = Vector3.Lerp(position, posed.LocalPosition, share);
            posed.LocalRotation = Quaternion.Slerp(rotation, posed.LocalRotation, share);
        }

        return t < 1;
    }
}
