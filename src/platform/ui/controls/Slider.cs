/*
 * Turns a pointer position along the track into a number between Min and Max. A press goes through
 * OnDrag too, so the value jumps to the pointer at once. The setters store what they are given and
 * redraw the fill and handle once the control is created; only OnDrag raises onChanged.
 */
namespace Corvanth.Platform;

/// <summary>Picks a number by dragging a handle along a track.</summary>
public sealed class Slider : Control, IDraggable
{
    public required Rect track;
    public Image? fill;

    /// <summary>A child of the track.</summary>
    public Rect? handle;

    public EventList<float> onChanged = new();

    private float _value;

    [Authored]
    public float Min { get; set => Change(ref field, value); }

    [Authored]
    public float Max { get; set => Change(ref field, value); } = 1f;

    /// <summary>0 lets it take any value.</summary>
    [Authored]
    public float Step { get; set => Change(ref field, value); }

    [Authored]
    public float Value
    {
        // The stored number stays raw and is snapped on reading, counting steps from Min. From 0
        // to 10 with Step 4, 7 reads as 8; with Step 6, 10 rounds to 12 and is clamped to 10.
        get => Maths.Clamp(Step > 0f ? Min + MathF.Round((_value - Min) / Step) * Step : _value, Min, Max);
        set => Change(ref _value, value);
    }

    public float DragThreshold => 0f;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        float before = Value;
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(0f, track.Width, track.ToLocal(pointer.Position).X));
        // Compares snapped values, so movement within one step raises nothing.
        if (Value != before)
            onChanged.Raise(Value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    private void Change(ref float member, float value)
    {
        member = value;
        if (IsCreated)
            Show();
    }

    private void Show()
    {
        float fraction = Maths.InverseLerp(Min, Max, Value);
        fill?.Fill = fraction;
        handle?.Anchor = new Anchor(fraction, 0.5f);
    }
}
