using Corvanth;

namespace Orvane;

// How the menu looks and moves. Each ease is the share of the way it goes in a frame at 60 frames a second, and it goes
// by real time, so that the menu feels the same at any frame rate.
public sealed partial class CircleSelector
{
    private const float Growth = 0.5f;
    private const float Shrinkage = 0.05f;

    /// <summary>Frames a second at which the eases go their share of the way in each frame.</summary>
    private const float EaseFrameRate = 60f;

    public enum AnimationType { zoomIn, zoomOut }

    // The description of the selected button
    public required Image SelectonImage;
    public required Label CategoryName;
    public required Label CategoryDesc;
    public required Label CategoryNeed;

    /// <summary>Filled clockwise, over the selected segment.</summary>
    public required Image _cursor;

    /// <summary>The ring behind the buttons, which fades out as the menu closes.</summary>
    public required Image _background;

    /// <summary>A dot that shows where the pointer is, since the mouse stays captured.</summary>
    public Rect? pointerMark;

    /// <summary>The colour of a button that has none of its own.</summary>
    public Colour AccentColor = Colour.Red;
    /// <summary>The colour of a button that is locked.</summary>
    public Colour DisabledColor = Colour.Grey;

    /// <summary>Of the background, and of the selected button.</summary>
    public Colour BackgroundColor = Colour.White;

    /// <summary>Share of the way that colours and turns ease in a frame, at 60 frames a second.</summary>
    public float LerpAmount = 0.145f;
    /// <summary>Whether the menu grows from nothing or shrinks from large as it opens.</summary>
    public AnimationType OpenAnimation;
    /// <summary>Whether the menu shrinks to nothing or grows large as it closes.</summary>
    public AnimationType CloseAnimation;
    /// <summary>The scale of the open menu, as a factor of its own size.</summary>
    public float Size = 1f;

    /// <summary>The cursor sits on the selected segment instead of following the pointer.</summary>
    public bool snap;

    /// <summary>Keeps the icons upright.</summary>
    public bool rotateButtons;

    /// <summary>Tilts the menu towards the pointer, by up to <see cref="tiltAmount"/>.</summary>
    public bool tiltTowardsMouse;

    /// <summary>Degrees of tilt at the screen's edge.</summary>
    public float tiltAmount = 15f;

    private float Scale
    {
        get => Object.LocalScale.X;
        set => Object.LocalScale = new Vector3(value);
    }

    private static float ScaleWhenGone(AnimationType animation) => animation == AnimationType.zoomIn ? 0f : 10f;

    private Colour OwnColour(BaseButton button) => button.useCustomColor ? button.customColor : AccentColor;

    private Colour RestingColour(BaseButton button) => button.unlocked ? OwnColour(button) : DisabledColor;

    /// <summary>The share of the way to go in this frame, for an ease that goes so much of it in each frame at 60 fps.</summary>
    private static float Eased(float shareAtSixty) =>
        1f - MathF.Pow(1f - Maths.Clamp01(shareAtSixty), Clock.RealDelta * EaseFrameRate);

    private void Vanish()
    {
        // Once unseen it keeps still, so that it costs no layout.
        if (_background.Colour.A < 0.01f)
            return;

        float fade = Eased(LerpAmount / 3f);
        Scale = float.Lerp(Scale, ScaleWhenGone(CloseAnimation), Eased(Shrinkage));
        _cursor.Colour = Colour.Lerp(_cursor.Colour, Colour.Clear, fade);
        _background.Colour = Colour.Lerp(_background.Colour, Colour.Clear, fade);
    }

    /// <summary>True once it is big enough to use.</summary>
    private bool Appear()
    {
        Scale = float.Lerp(Scale, Size, Eased(Growth));
        _background.Colour = BackgroundColor;
        return Scale >= Size - 0.5f;
    }

    private void Orient(Vector2 pointer)
    {
        var tilt = tiltTowardsMouse ? pointer / Vector2.Max(_pressPoint, Vector2.One) * tiltAmount : Vector2.Zero;
        var wanted = Quaternion.Euler(-tilt.Y, tilt.X, zRotation);
        Object.LocalRotation = tiltTowardsMouse ? Quaternion.SlerpClamped(Object.LocalRotation, wanted, Eased(LerpAmount)) : wanted;
        pointerMark?.Offset = Vector2.Clockwise(AngleOf(pointer)) * Math.Min(pointer.Length(), radius * 0.74f);
        pointerMark?.Object.Active = pointer != Vector2.Zero;
    }

    private void Select(BaseButton? button)
    {
        SelectedSegment = button;
        if (button is null)
            return;

        SelectonImage.Picture = button.image;
        CategoryName.Text = button.name;
        CategoryDesc.Text = button.desc;
        CategoryNeed.Text = button.need == ""
            ? ""
            : $"{button.need_count} x {LocalizationManager.Translate(button.need)} ({Windows.GetItemCount(button.need)})";
    }

    private void ShowSelection(float? pointerAngle)
    {
        if (SelectedSegment is not { } selected)
            return;

        float segment = 360f / buttonsInstances.Count;
        float middle = snap ? selected.angle : pointerAngle ?? selected.angle;
        float ease = Eased(LerpAmount);
        _cursor.Fill = float.Lerp(_cursor.Fill, segment / 360f, Eased(Growth));
        _cursor.FillStart = Maths.Repeat(Maths.LerpAngle(_cursor.FillStart, middle - segment / 2f, ease), 360f);
        _cursor.Colour = Colour.Lerp(_cursor.Colour, RestingColour(selected), ease);
        foreach (var button in buttonsInstances)
        {
            button.Object.LocalScale = Vector3.One;
            button.SetColor(
                Colour.Lerp(button.currentColor, button == selected ? BackgroundColor : RestingColour(button), ease));
        }
    }

    private void ShowAtRest()
    {
        foreach (var button in buttonsInstances)
            button.SetColor(RestingColour(button));
    }
}
