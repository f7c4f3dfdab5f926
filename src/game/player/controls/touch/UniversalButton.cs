namespace Pellmore.PNX;

/// <summary>An on-screen button that follows one finger. An aimable one reads the finger as a direction.</summary>
public class UniversalButton : UiElement, IPressable, IDraggable
{
    public const int NoFinger = -99;

    /// <summary>Whether it is lit, and not greyed out, when no finger holds it.</summary>
    public bool isActive = true;
    /// <summary>Whether a drag of the finger aims.</summary>
    public bool isAimable;

    // The ring, and the knob inside it
    public Rect? aimer;
    public Rect? pointer;

    /// <summary>Zones over which a release cancels.</summary>
    public List<SkillCanceller> skillList = [];

    /// <summary>Its caption, which code may set.</summary>
    public Label? text;
    /// <summary>Whether its aim goes back to none as the finger lifts.</summary>
    public bool resetOutputValueOnRelease;

    /// <summary>The factor on the output for each distance from the ring's centre, 0 to 1.</summary>
    public Curve deadzoneCurve = Curve.Constant(1f);

    /// <summary>Its tint while it is greyed out.</summary>
    public Colour colorInactive = Colour.Grey;
    /// <summary>Its tint while a finger holds it.</summary>
    public Colour colorPressed = Colour.White;

    /// <summary>What every event carries.</summary>
    public int btnIndex;

    /// <summary>Raised as a finger presses it.</summary>
    public EventList<int> onPointerDown = new();

    /// <summary>Raised in every physics step while it is held.</summary>
    public EventList<int> onPointerPressed = new();

    /// <summary>Raised as an aimable one's drag begins.</summary>
    public EventList<int> onBeginDrag = new();
    /// <summary>Raised as the finger moves in the drag.</summary>
    public EventList<int> onDrag = new();
    /// <summary>Raised as the finger lifts, after the skill's event.</summary>
    public EventList<int> onPointerUp = new();
    /// <summary>Raised as the drag ends.</summary>
    public EventList<int> onEndDrag = new();
    /// <summary>Raised as the finger lifts outside every cancelling zone.</summary>
    public EventList<int> onActivateSkill = new();
    /// <summary>Raised as it lifts over one, or when nothing listens for activation.</summary>
    public EventList<int> onCancelSkill = new();

    private Image? img;
    private Image? buttonImage;
    private Colour colorActive;
    private SkillCanceller? cachedSkillCanceller;
    private bool canActivateSkill;

    public enum ButtonState { Active, Inactive, Pressed }

    public ButtonState state { get; private set; }

    public bool isFingerDown => state == ButtonState.Pressed;

    public bool isManualAimOverride { get; private set; }

    public bool isPointerUpOutOfBound { get; private set; }

    public Vector2 direction { get; private set; }

    public Vector3 directionXZ => direction.AtHeight(0f);

    public float horizontal => direction.X;

    public float vertical => direction.Y;

    /// <summary>Degrees between the press point, as seen from the screen's corner, and the drag.</summary>
    public float Angle =>
        Vector3.Angle(new Vector3(initialFingerPosition, 0f), new Vector3(fingerPosition - initialFingerPosition, 0f));

    public float DragThreshold => 0f;

    protected int fingerId { get; private set; } = NoFinger;

    // In pixels
    public Vector2 initialFingerPosition { get; private set; }

    public Vector2 fingerPosition { get; private set; }

    protected Vector2 rawDir { get; private set; }

    protected float aimerRadius => RadiusOf(aimer!);

    public void SetActiveState(bool active)
    {
        isActive = active;
        SetState(active ? ButtonState.Active : ButtonState.Inactive);
    }

    public void SetText(string caption) => text?.Text = caption;

    public virtual void OnPointerDown(PointerEvent finger)
    {
        if (state != ButtonState.Active || finger.Button != PointerButton.Left)
            return;

        (fingerId, isPointerUpOutOfBound) = (finger.Id, false);
        initialFingerPosition = fingerPosition = finger.Position;
        if (isAimable)
            OpenRing(finger);
        UpdateCancelState();
        SetState(ButtonState.Pressed);
        onPointerDown.Raise(btnIndex);
    }

    public virtual void OnBeginDrag(PointerEvent finger)
    {
        if (!isAimable || !IsTracking(finger))
            return;

        isManualAimOverride = true;
        UpdateAiming(finger);
        onBeginDrag.Raise(btnIndex);
    }

    public virtual void OnDrag(PointerEvent finger)
    {
        if (!isAimable || !IsTracking(finger))
            return;

        UpdateAiming(finger);
        UpdateCancelState();
        onDrag.Raise(btnIndex);
    }

    public virtual void OnEndDrag(PointerEvent finger)
    {
        isManualAimOverride = false;
        if (isAimable)
            onEndDrag.Raise(btnIndex);
        cachedSkillCanceller?.onPointerDown.Raise();
    }

    public virtual void OnPointerUp(PointerEvent finger)
    {
        if (!IsTracking(finger))
            return;

        fingerId = NoFinger;
        isPointerUpOutOfBound = Vector2.Distance(initialFingerPosition, fingerPosition) > RadiusOf(Rect);
        ShowRing(false);
        if (isAimable && resetOutputValueOnRelease)
            Aim(Vector2.Zero);

        SetActiveState(isActive);
        if (canActivateSkill && onActivateSkill.IsSet)
            onActivateSkill.Raise(btnIndex);
        else
            onCancelSkill.Raise(btnIndex);
        onPointerUp.Raise(btnIndex);
    }

    protected static float RadiusOf(Rect round) => round.ScreenBounds.Size.X / 2f;

    protected static Vector2 Shortened(Vector2 offset, float most) =>
        offset.Length() > most ? offset * (most / offset.Length()) : offset;

    protected override void OnCreate()
    {
        img = Get<Image>();
        buttonImage = Object.Children.Select(child => child.Get<Image>()).FirstOrDefault(image => image is not null);
        colorActive = img?.Colour ?? Colour.White;
        ShowRing(false);
        SetActiveState(isActive);
    }

    protected override void OnPhysicsStep()
    {
        if (isFingerDown)
            onPointerPressed.Raise(btnIndex);
    }

    protected virtual void OpenRing(PointerEvent finger)
    {
        ShowRing(true);
        pointer!.ScreenPosition = aimer!.ScreenPosition;
    }

    protected virtual void UpdateAiming(PointerEvent finger)
    {
        fingerPosition = finger.Position;
        Aim(Shortened(fingerPosition - aimer!.ScreenPosition, aimerRadius));
        pointer!.ScreenPosition = aimer.ScreenPosition + rawDir;
    }

    protected void ShowRing(bool shown)
    {
        if (!isAimable)
            return;

        img?.Enabled = !shown;
        buttonImage?.Enabled = !shown;
        aimer!.Object.Active = pointer!.Object.Active = shown;
    }

    private bool IsTracking(PointerEvent finger) => isFingerDown && finger.Id == fingerId;

    private void Aim(Vector2 offset)
    {
        rawDir = offset;
        Vector2 unmodded = offset / aimerRadius;
        direction = unmodded * deadzoneCurve.Evaluate(unmodded.Length());
    }

    private void UpdateCancelState()
    {
        foreach (var zone in skillList)
        {
            canActivateSkill = Vector2.Distance(fingerPosition, zone.Rect.ScreenPosition) >= RadiusOf(skillList[0].Rect);
            zone.state = canActivateSkill ? ButtonState.Active : ButtonState.Pressed;
            if (!canActivateSkill)
                cachedSkillCanceller = zone;
        }
    }

    private void SetState(ButtonState next)
    {
        state = next;
        img?.Colour = next switch { ButtonState.Active => colorActive, ButtonState.Pressed => colorPressed, _ => colorInactive };
    }
}
