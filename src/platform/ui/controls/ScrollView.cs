namespace Corvanth.Platform;

/// <summary>
/// Slides content that is larger than its masked parent, by the wheel, by dragging it or by dragging the thumb.
/// </summary>
public sealed class ScrollView : UiElement, IScrollable, IDraggable
{
    private const float UnitsPerNotch = 64f;
    private const float ShortestThumb = 24f;

    /// <summary>How quickly the content closes on where the wheel has sent it, per second.</summary>
    private const float Glide = 22f;

    /// <summary>Anchored at its parent's top, or at its left for a horizontal view.</summary>
    public required Rect content;

    public bool horizontal;

    /// <summary>Anchored in its track as the content is in the view. The track is hidden while everything fits.</summary>
    public Rect? thumb;

    private float _distance;
    private float _wanted;
    private float _distanceAtPress;
    private bool _dragsThumb;

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Position
    {
        get => Maths.InverseLerp(0f, Reach, _distance);
        set => JumpTo(value * Reach);
    }

    private Rect View => content.Parent!;

    /// <summary>The way the content moves as the view goes on.</summary>
    private Vector2 Onwards => horizontal ? -Vector2.UnitX : Vector2.UnitY;

    private float Reach => Math.Max(0f, LengthOf(content) - LengthOf(View));

    public void ScrollToEnd() => Position = 1f;

    /// <summary>Scrolls no further than it takes to bring something in the content into view.</summary>
    public void Reveal(Rect inside)
    {
        Bounds2 bounds = inside.ScreenBounds;
        (Vector2 low, Vector2 high) = (content.ToLocal(bounds.Min), content.ToLocal(bounds.Max));
        (float start, float end) = horizontal ? (low.X, high.X) : (content.Height - high.Y, content.Height - low.Y);
        JumpTo(Math.Min(start, Math.Max(_distance, end - LengthOf(View))));
    }

    public void OnScroll(PointerEvent pointer) => _wanted -= pointer.Scroll * UnitsPerNotch;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _distanceAtPress = _distance;
        _dragsThumb = thumb?.Parent is { } track && track.Contains(pointer.PressPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        float moved = Vector2.Dot(View.ToLocal(pointer.Position) - View.ToLocal(pointer.PressPosition), Onwards);
        if (_dragsThumb)
            moved *= -Reach / Math.Max(1f, LengthOf(thumb!.Parent!) - LengthOf(thumb));
        JumpTo(_distanceAtPress + moved);
    }

    protected override void OnLateFrame()
    {
        float reach = Reach;
        _wanted = Maths.Clamp(_wanted, 0f, reach);
        _distance = Math.Min(reach, Maths.Lerp(_wanted, _distance, MathF.Exp(-Glide * Clock.RealDelta)));
        content.Offset = Onwards * _distance;
        if (thumb?.Parent is { } track)
            ShowThumb(thumb, track, reach);
    }

    private float LengthOf(Rect rect) => horizontal ? rect.Width : rect.Height;

    private void JumpTo(float distance)
    {
        _wanted = _distance = Maths.Clamp(distance, 0f, Reach);
        content.Offset = Onwards * _distance;
    }

    private void ShowThumb(Rect shown, Rect track, float reach)
    {
        track.Object.Active = reach > 0.5f;
        if (!track.Object.Active)
            return;

        float room = LengthOf(track);
        float length = Math.Max(ShortestThumb, room * LengthOf(View) / LengthOf(content));
        shown.Size = horizontal ? shown.Size with { Width = length } : shown.Size with { Height = length };
        shown.Offset = -Onwards * (room - length) * _distance / reach;
    }
}
