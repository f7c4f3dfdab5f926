namespace Corvanth.Building;

/// <summary>The easing swing of a door's leaf or a turret's head.</summary>
public static class Turning
{
    /// <summary>Nearer than this many degrees counts as there.</summary>
    public const float CloseEnough = 0.5f;

    /// <summary>
    /// Turns an object towards a local rotation, covering <paramref name="speed"/> of what is left each second.
    /// </summary>
    public static IEnumerable<Wait> Towards(SceneObject turned, Quaternion target, float speed)
    {
        while (Quaternion.Angle(turned.LocalRotation, target) > CloseEnough)
        {
            turned.LocalRotation = Quaternion.LerpClamped(turned.LocalRotation, target, Clock.Delta * speed);
            yield return Wait.Frame;
        }
    }
}
