namespace Corvanth.Platform;

/// <summary>Cuts its children off at its edges, for the eye and for the pointer.</summary>
public sealed class ClipMask : UiElement
{
    /// <summary>Cuts to the largest disc that fits.</summary>
    public bool round;

    internal float Radius => Math.Min(Rect.Area.Size.X, Rect.Area.Size.Y) / 2f;

    internal bool Shows(Vector2 localPoint) =>
        round ? Vector2.Distance(localPoint, Rect.Area.Centre) <= Radius : Rect.Area.Contains(localPoint);
}
