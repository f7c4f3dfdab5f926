using Corvanth;

namespace Pellmore.PNX;

/// <summary>A stick whose ring opens under the finger, and which steers the player's walk or view.</summary>
public sealed class AnalogStick : UniversalButton
{
    /// <summary>The stick's home. A press outside it opens the ring towards it.</summary>
    public required Rect dpadInner;

    /// <summary>An arrow on the ring's edge.</summary>
    public required Rect directionalPointer;

    /// <summary>Shown while the stick is idle.</summary>
    public required Rect dpadCosmetic;

    /// <summary>When false it turns the view.</summary>
    public bool isMovement = true;

    private Value<Vector2> Output =>
        isMovement ? GUIController.Instance.Player.MovementInput : GUIController.Instance.Player.LookInput;

    public override void OnPointerUp(PointerEvent finger)
    {
        base.OnPointerUp(finger);
        directionalPointer.Object.Active = false;
        dpadCosmetic.Object.Active = true;
        Output.Set(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        isAimable = true;
        base.OnCreate();
        directionalPointer.Object.Active = false;
    }

    protected override void OpenRing(PointerEvent finger)
    {
        ShowRing(true);
        dpadCosmetic.Object.Active = false;

        Vector2 toHome = dpadInner.ScreenPosition - finger.Position;
        bool isAtHome = toHome.Length() <= RadiusOf(dpadInner);
        Vector2 centre = isAtHome ? finger.Position : finger.Position + Shortened(toHome, aimerRadius);
        aimer!.ScreenPosition = centre with { Y = MathF.Max(centre.Y, aimerRadius) };
        UpdateAiming(finger);
    }

    protected override void UpdateAiming(PointerEvent finger)
    {
        base.UpdateAiming(finger);
        Vector2 centre = aimer!.ScreenPosition;
        pointer!.ScreenPosition = centre + Shortened(rawDir, aimerRadius - RadiusOf(pointer));
        Output.Set(direction);

        directionalPointer.Object.Active = direction != Vector2.Zero;
        if (direction == Vector2.Zero)
            return;

        directionalPointer.ScreenPosition = centre + Vector2.Normalize(direction) * aimerRadius;
        directionalPointer.Object.LocalRotation = Bearing.ScreenTurn(Bearing.Of(directionXZ));
    }
}
