namespace Corvanth;

/// <summary>Brings keys, mouse and gamepad to the same operations as the on-screen controls, and captures the pointer.</summary>
public sealed partial class DesktopInput : PlayerBehaviour
{
    /// <summary>The arms, which take jumping, running, firing, aiming and the other actions of the hands.</summary>
    public required Character character;
    /// <summary>Takes the crouch key.</summary>
    public required CrouchingInput crouching;
    /// <summary>Takes the lean keys.</summary>
    public required LeaningInput leaning;
    /// <summary>Takes the key that lowers the weapon.</summary>
    public required LowerWeapon lowering;

    /// <summary>Units of look input, each of which is 3 degrees until the player changes the sensitivity.</summary>
    public float lookPerPixel = 0.04f;

    /// <summary>Units of look input each second, with the stick pushed fully.</summary>
    public Vector2 stickLookRate = new(65f, 45f);

    private InputAction _move = null!;
    private InputAction _mouseLook = null!;
    private InputAction _stickLook = null!;
    private InputAction _freePointer = null!;
    private Vector2 _lastMove;
    private bool _wasLooking;

    private static InventoryController Windows => InventoryController.Instance;

    /// <summary>Talk, the console, the pause and the power window need the pointer although they lock nothing.</summary>
    private bool NeedsPointer =>
        (Player.ViewLocked.Get() && Windows.IsCircleClosed) || Clock.Scale == 0f || !Windows.IsSetingClosed
            || !Windows.IsConsoleClosed ||
        !Windows.IsPowerBoxClosed || Windows.TalkState.Is(ET.TalkState.Open);

    /// <summary>A free pointer belongs to the interface. In touch mode it is always free, and the gamepad still plays.</summary>
    private bool IsInPlay => Input.PointerIsCaptured || (Input.TouchMode && Input.GamepadUsedLast && !NeedsPointer);

    protected override void OnStart()
    {
        (_move, _mouseLook, _stickLook) = (Input.Action("Move"), Input.Action("Look"), Input.Action("Stick Look"));
        _freePointer = Input.Action("Free Pointer");
        BindActions();
        Player.Driving.AddChangeListener(OnChanged_Driving);
        OnChanged_Driving();
        Input.CapturePointer(this, true);
    }

    protected override void OnFrame()
    {
        // Alt frees the mouse by itself; a free pointer is what gives the gamepad one to steer, as in a window.
        Input.FreePointer(this, NeedsPointer || _freePointer.IsHeld);
        Move();
        Look();
    }

    private void OnChanged_Driving()
    {
        bool driving = Player.Driving.Get();
        Input.EnableGroup("On Foot", !driving);
        Input.EnableGroup("Vehicle", driving);
        Player.CanShowObjectPreview.Set(!driving);
    }

    // Idle keys write nothing, so that the on-screen stick is not overwritten.
    private void Move()
    {
        var move = Windows.IsSetingClosed ? _move.Value : Vector2.Zero;
        if (move != _lastMove)
            character.OnMove(move);
        _lastMove = move;
    }

    private void Look()
    {
        // Squared, so that a slight push aims finely.
        var stick = _stickLook.Value * _stickLook.Value.Length();
        var look = IsInPlay ? _mouseLook.Value * lookPerPixel + stick * stickLookRate * Clock.Delta : Vector2.Zero;
        bool isLooking = look != Vector2.Zero;

        // Forced, because the vehicle camera turns only on notice.
        if (isLooking || _wasLooking)
            Player.LookInput.SetAndForceUpdate(look);
        _wasLooking = isLooking;
    }
}
