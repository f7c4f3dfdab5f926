namespace Quillmoor.Tallowrun.Interface;

/// <summary>
/// The guns' crosshair. It spreads with fire and movement, fades while the hands are busy, and goes while aiming.
/// </summary>
public sealed class Crosshair : Element
{
    public required UiGroup crosshairCanvasGroup;
    public required UiGroup dotCanvasGroup;
    public required Rect mainRectTransform;
    public Vector2 minMaxScale = new(50f, 200f);
    public float defaultScale = 50f;
    public float interpolationSpeed = 7f;
    public float interpolationSpeedDot = 50f;
    public SpringSettings interpolationSizeDelta = SpringSettings.Default;
    public float jumpingScaleAddition = 50f;
    public float crouchingScaleAddition = -20f;
    public float movementScaleAddition = 25f;
    public float runningScaleAddition = 15f;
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
