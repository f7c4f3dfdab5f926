/*
 * Routes input actions by name, some straight to the character, crouching or lowering, others
 * through handlers that first check the state of play. BindActions, called from OnStart, also
 * finds the MobileManage through which desktop firing and rotating share the on-screen buttons'
 * rules. Interact and Holster note at Started what the press met, and the later phases of that
 * press obey the note.
 */
namespace Corvanth;

// Which operation each action of data/player/controls reaches.
public sealed partial class DesktopInput
{
    private MobileManage _buttons = null!;
    private bool _pressDrewWeapon;
    private bool _pressLeftVehicle;

    private void BindActions()
    {
        _buttons = Scene.Find<MobileManage>()!;

        Bind("Jump", character.OnTryJump);
        Bind("Run", character.OnTryRun);
        Bind("Crouch", crouching.Crouch);
        Bind("Fire", OnFire);
        Bind("Aim", OnAim);
        Bind("Interact", OnInteract);
        Bind("Reload", OnReload);
        // The phase is dropped: each notice passes on the amount the action has at that moment.
        Bind("Lean", _ => leaning.Lean(Input.Action("Lean").Amount));
        Bind("Melee", character.OnTryMelee);
        Bind("Inspect", character.OnTryInspect);
        Bind("Holster", OnHolster);
        Bind("Laser", character.OnTrySwitch);
        Bind("Lower", lowering.Lower);
        Bind("Hotbar Step", OnWheel);
        Bind("Inventory", OnInventory);
        Bind("Packs", OnPacks);
        Bind("Console", character.OnTryConsole);
        Bind("Settings", OnEscape);
    }

    private void Bind(string action, Action<InputPhase> handler) => Input.Action(action).Listen(this, handler);

    // The press that gets the player out does nothing else, or it would use the door in front of them.
    private void OnInteract(InputPhase phase)
    {
        // Written only at Started, so the later phases of a press that left the vehicle are
        // swallowed too. On foot the exit is not tried and the flag clears.
        if (phase == InputPhase.Started)
            _pressLeftVehicle = Player.Driving.Get() && Player.Vehicle.Try(null);
        if (!_pressLeftVehicle)
            Require<Interactor>().TryInteract(phase);
    }

    /// <summary>
    /// Canceled passes even out of play, so that fire begun before a window opened can still end.
    /// </summary>
    private void OnFire(InputPhase phase)
    {
        // An open building wheel takes the clicks.
        if ((IsInPlay && !Player.SelectBuildable.Active) || phase == InputPhase.Canceled)
            _buttons.TryFire(phase.ToString());
    }

    private void OnAim(InputPhase phase)
    {
        // With these in hand the button belongs to the radial menu.
        bool builds = _buttons.IsPlacing || Player.EquippedItem.Get()?.HasProperty("Tool Building") == true;
        // Canceled passes here too, or an aim begun before a building tool came to hand would stay
        // on.
        if ((IsInPlay && !builds) || phase == InputPhase.Canceled)
            character.OnTryAiming(phase);
    }

    private void OnReload(InputPhase phase)
    {
        // While placing, the key turns the piece by one step instead, at Performed only and not
        // with the view locked.
        if (!_buttons.IsPlacing)
            character.OnTryPlayReload(phase);
        else if (phase == InputPhase.Performed && !Player.ViewLocked.Get())
            _buttons.TryRotate(1f);
    }

    // The press that draws the weapon must not put it away again for being held too long.
    private void OnHolster(InputPhase phase)
    {
        if (phase == InputPhase.Started)
            _pressDrewWeapon = character.IsHolstered();
        // With the weapon holstered at Started, Performed is held back while Started and Canceled
        // pass; with it drawn, all three pass.
        if (phase != InputPhase.Performed || !_pressDrewWeapon)
            character.OnTryHolster(phase);
    }

    private void OnWheel(InputPhase phase)
    {
        // Forced, so that a second step of the same amount still gives notice.
        if (Player.SelectBuildable.Active && phase != InputPhase.Started)
            Player.ScrollValue.SetAndForceUpdate(Input.Action("Hotbar Step").Amount);
    }

    private void OnInventory(InputPhase phase)
    {
        if (Player.Health.Get() > 0f)
            character.OnUpdateTutorial(phase);
    }

    private void OnPacks(InputPhase phase)
    {
        if (phase == InputPhase.Performed)
            Windows.OpenPack.Set(NeedsPointer || Player.ViewLocked.Get() ? ET.PackState.Closed : ET.PackState.Open);
    }

    private void OnEscape(InputPhase phase)
    {
        // ClosePanel runs only at Performed, and the cursor is reached only when it found nothing
        // to close.
        if (phase == InputPhase.Performed && !ClosePanel())
            character.OnLockCursor(phase);
    }

    /// <summary>
    /// The chain stops at the first panel that was open, so its order is the priority: with console
    /// and map both open, one press closes the console and the next the map.
    /// </summary>
    private static bool ClosePanel() =>
        ClosePackPanel() || Close(Windows.ConsoleState, ET.ConsoleState.Closed) || Close(Windows.MapState, ET.MapState.Closed) ||
        Close(Windows.SetNameState, ET.SetNameState.Closed) || Close(Windows.SetPowerBoxState, ET.SetPowerBox.Closed) ||
        Close(Windows.TechState, ET.TechState.Closed) || Close(Windows.TalkState, ET.TalkState.Closed);

    // The inventory hides these two, and closes them when it closes.
    private static bool ClosePackPanel() =>
        Windows.IsClosed
            && (Close(Windows.OpenPackBanner, ET.PackBannerState.Closed) || Close(Windows.OpenPack, ET.PackState.Closed));

    private static bool Close<T>(Value<T> panel, T closed)
    {
        // Read before Set, after which the panel would count as closed and the chain would run on.
        bool wasOpen = !panel.Is(closed);
        panel.Set(closed);
        return wasOpen;
    }
}
