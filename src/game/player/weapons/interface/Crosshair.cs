namespace Quillmoor.Tallowrun.Interface;

/// <summary>
/// The guns' crosshair. It spreads with fire and movement, fades while the hands are busy, and goes while aiming.
/// </summary>
public sealed class Crosshair : Element
{
    /// <summary>The four lines, which fade while the player is busy and go while aiming.</summary>
    public required UiGroup crosshairCanvasGroup;
    /// <summary>The centre dot, which goes while aiming.</summary>
    public required UiGroup dotCanvasGroup;
    /// <summary>Sized in pixels to show the spread.</summary>
    public required Rect mainRectTransform;
    /// <summary>The least and the most size in pixels.</summary>
    public Vector2 minMaxScale = new(50f, 200f);
    /// <summary>Pixels of its size at rest.</summary>
    public float defaultScale = 50f;
    /// <summary>How fast its scale and visibility follow, as the share of the way covered in a second.</summary>
    public float interpolationSpeed = 7f;
    /// <summary>How fast the dot follows, in the same way.</summary>
    public float interpolationSpeedDot = 50f;
    /// <summary>The spring on which its size follows the spread.</summary>
    public SpringSettings interpolationSizeDelta = SpringSettings.Default;
    /// <summary>Pixels added in the air.</summary>
    public float jumpingScaleAddition = 50f;
    /// <summary>Pixels added while crouching; less than none makes it smaller.</summary>
    public float crouchingScaleAddition = -20f;
    /// <summary>Pixels added while walking at full speed, less for a slower walk.</summary>
    public float movementScaleAddition = 25f;
    /// <summary>Pixels added while running.</summary>
    public float runningScaleAddition = 15f;
    /// <summary>Its opacity while the player is busy: running, reloading, striking or throwing.</summary>
    public float disabledVisibility = 0.6f;

    /// <summary>Added size, over the shots of a burst.</summary>
    public Curve spreadIncrease = Curve.Constant(0f);

    private readonly Spring springCrosshairSizeDelta = new();
    private float crosshairLocalScale;
    private float crosshairVisibility;
    private float dotVisibility;

    private MovementBehaviour movementBehaviour => field ??= characterBehaviour.Require<MovementBehaviour>();

    private bool IsBusy =>
        characterBehaviour.IsRunning() || characterBehaviour.IsInspecting() || characterBehaviour.IsReloading() ||
        characterBehaviour.IsMeleeing() || characterBehaviour.IsThrowingGrenade() || characterBehaviour.IsLowered();

    protected override void Tick()
    {
        bool isAiming = characterBehaviour.IsAiming();
        bool isGone = isAiming || characterBehaviour.IsHolstered();
        float visibility = isGone ? 0f : IsBusy ? Maths.Clamp01(disabledVisibility) : 1f;
        dotVisibility = Maths.Lerp(dotVisibility, isAiming ? 0f : 1f, Clock.Delta * interpolationSpeedDot);
        crosshairLocalScale = Maths.Lerp(crosshairLocalScale, isGone ? 0f : 1f, Clock.Delta * interpolationSpeed);
        crosshairVisibility = Maths.Lerp(crosshairVisibility, visibility, Clock.Delta * interpolationSpeed);

        float size = defaultScale + spreadIncrease.Evaluate(characterBehaviour.GetShotsFired());
        if (!isAiming && characterBehaviour.IsCrouching())
            size += crouchingScaleAddition;
        if (!isGone)
            size += SpreadFromMoving();
        springCrosshairSizeDelta.UpdateEndValue(new Vector3(Maths.Clamp(size, minMaxScale.X, minMaxScale.Y)));

        mainRectTransform.Size = new Vector2(springCrosshairSizeDelta.Evaluate(interpolationSizeDelta).X);
        mainRectTransform.Object.LocalScale = new Vector3(crosshairLocalScale);
        crosshairCanvasGroup.Alpha = crosshairVisibility;
        dotCanvasGroup.Alpha = dotVisibility;
    }

    private float SpreadFromMoving()
    {
        float rise = movementBehaviour.GetVelocity().Y;
        bool isGrounded = movementBehaviour.IsGrounded();
        float inTheAir = isGrounded ? 0f : (rise < 0f ? 1f : Math.Min(rise, 1f)) * jumpingScaleAddition;
        if (characterBehaviour.IsRunning())
            return runningScaleAddition + inTheAir;

        return isGrounded ? movementScaleAddition * characterBehaviour.GetInputMovement().LengthSquared() : inTheAir;
    }
}
