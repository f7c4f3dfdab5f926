namespace Quillmoor.Tallowrun;

// What the buttons do. A locked view ignores presses, but never a release.
public sealed partial class Character
{
    /// <summary>True while <c>MovementInput</c> is being written for keys or a gamepad rather than the on-screen stick.</summary>
    public bool IsReportingKeys { get; private set; }

    private static InventoryController Windows => InventoryController.Instance;

    public void OnTryFire(InputPhase phase)
    {
        if (phase == InputPhase.Canceled)
            ReleaseFire();
        else if (phase == InputPhase.Started && !IsViewLocked)
            HoldFire();
        else if (phase == InputPhase.Performed && CanPlayAnimationFire())
            PullTrigger();
    }

    /// <summary>With the torch each press toggles, so that it stays lit.</summary>
    public void OnTryAiming(InputPhase phase)
    {
        if (phase != InputPhase.Canceled || !Holds(Torch))
            PressAim(phase, secondPressLetsGo: Holds(Torch));
    }

    public void PressAim(InputPhase phase, bool secondPressLetsGo)
    {
        if (!holdToAim)
        {
            holdingButtonAim ^= phase == InputPhase.Performed;
        }
        else if (phase == InputPhase.Canceled || (phase == InputPhase.Started && secondPressLetsGo && holdingButtonAim))
        {
            ReleaseAim();
        }
        else if (phase == InputPhase.Started)
        {
            holdingButtonAim = true;
            Player.Aim.TryStart();
        }
    }

    public void ReleaseAim()
    {
        holdingButtonAim = false;
        Player.Aim.ForceStop();
    }

    public void OnTryRun(InputPhase phase)
    {
        if (!holdToRun)
        {
            holdingButtonRun ^= IsUnlockedPress(phase);
        }
        else if (phase == InputPhase.Canceled)
        {
            ReleaseRun();
        }
        else if (phase == InputPhase.Started && !IsViewLocked)
        {
            holdingButtonRun = true;
            Player.Run.TryStart();
        }
    }

    public void OnTryJump(InputPhase phase)
    {
        if (IsUnlockedPress(phase))
            Player.Jump.TryStart();
    }

    public void OnTryPlayReload(InputPhase phase)
    {
        if (!IsUnlockedPress(phase))
            return;

        if (CanPlayAnimationReload())
            PlayReloadAnimation();
    }

    /// <summary>Switches the light in hand: the torch, or a gun's laser.</summary>
    public void OnTrySwitch(InputPhase phase)
    {
        if (!IsUnlockedPress(phase))
            return;

        if (Holds(Torch))
            PressAim(InputPhase.Started, secondPressLetsGo: true);
        else
            equippedWeapon?.Switch();
    }

    public void OnTryInspect(InputPhase phase)
    {
        if (IsUnlockedPress(phase) && CanPlayAnimationInspect())
            Inspect();
    }

    public void OnTryMelee(InputPhase phase)
    {
        if (IsUnlockedPress(phase) && CanPlayAnimationMelee())
            PlayMelee();
    }

    /// <summary>A hold puts the weapon away, and a tap draws it again.</summary>
    public void OnTryHolster(InputPhase phase)
    {
        bool toggles = phase == InputPhase.Performed || (phase == InputPhase.Started && holstered);
        if (!toggles || IsViewLocked || IsBusy)
            return;

        SetHolstered(!holstered);
        holstering = true;
    }

    public void OnTryMap(InputPhase phase)
    {
        if (phase == InputPhase.Started)
            Windows.MapState.Set(Windows.IsMapClosed ? ET.MapState.Open : ET.MapState.Closed);
    }

    public void OnTryConsole(InputPhase phase)
    {
        if (phase == InputPhase.Started)
            Windows.ConsoleState.Set(Windows.IsConsoleClosed ? ET.ConsoleState.Open : ET.ConsoleState.Closed);
    }

    /// <summary>Opens the settings, or closes them and any window.</summary>
    public void OnLockCursor(InputPhase phase)
    {
        if (phase != InputPhase.Performed)
            return;

        bool opens = Windows.IsSetingClosed && Windows.IsClosed;
        Windows.SettingState.Set(opens ? ET.SettingState.Open : ET.SettingState.Closed);
        Windows.State.Set(ET.InventoryState.Closed);
    }

    /// <summary>Opens the inventory, or closes the open window.</summary>
    public void OnUpdateTutorial(InputPhase phase)
    {
        if (phase == InputPhase.Started)
            Windows.SetState.Try(Windows.IsClosed ? ET.InventoryState.Normal : ET.InventoryState.Closed);
    }

    public void OnMove(Vector2 direction)
    {
        if (!Windows.IsSetingClosed && direction != Vector2.Zero)
            return;

        IsReportingKeys = true;
        Player.MovementInput.Set(direction);
        IsReportingKeys = false;
    }

    private bool IsUnlockedPress(InputPhase phase) => phase == InputPhase.Performed && !IsViewLocked;

    private void HoldFire()
    {
        holdingButtonFire = true;
        Player.Fire.TryStart();
        shotsFired = 0;
    }

    // An automatic weapon fires here too, or a click that is over within the frame would be lost.
    private void PullTrigger()
    {
        if (!equippedWeapon!.HasAmmunition())
            FireEmpty();
        else if (IsShotDue)
            Fire();
    }

    private void ReleaseFire()
    {
        holdingButtonFire = false;
        Player.Fire.TryStop();
        shotsFired = 0;
    }

    private void ReleaseRun()
    {
        holdingButtonRun = false;
        Player.Run.ForceStop();
    }
}
