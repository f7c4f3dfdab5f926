/*
 * Walks a canvas's tree of rectangles to find the object under a point, moving the point into each
 * child's own space on the way down. Later children go first and children before their parent,
 * matching what is painted on top.
 */
namespace Corvanth.Platform;

/// <summary>Finds the frontmost thing on a canvas that stops the pointer.</summary>
internal static class HitTest
{
    public static SceneObject? In(Canvas canvas, Vector2 screenPoint) =>
        UiGroup.Over(canvas.Object) is { Alpha: > 0f, BlocksPointer: true }
            ? In(canvas.Rect, canvas.Rect.ToLocal(screenPoint))
            : null;

    private static SceneObject? In(Rect rect, Vector2 point)
    {
        if (rect.Get<UiGroup>() is { IsLive: true } and ({ Alpha: <= 0f } or { BlocksPointer: false }))
            return null;
        if (rect.Get<ClipMask>() is { IsLive: true } mask && !mask.Shows(point))
            return null;

        List<Rect> children = rect.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            Rect child = children[i];
            // A nested canvas is skipped with its whole branch, and so is a child whose matrix has
            // no inverse, such as one scaled to zero.
            if (child.Get<Canvas>() is null && Matrix3x2.Invert(child.ParentMatrix, out Matrix3x2 inwards)
                && In(child, Vector2.Transform(point, inwards)) is { } hit)
                return hit;
        }

        // Tested after the children, so one that sticks out of its parent can still be hit.
        return rect.Area.Contains(point) && StopsPointer(rect.Object) ? rect.Object : null;
    }

    private static bool StopsPointer(SceneObject thing)
    {
        foreach (Component component in thing.Components)
        {
            if (component.IsLive && component is IPointerTarget or Image { BlocksPointer: true })
                return true;
        }

        return false;
    }
}
