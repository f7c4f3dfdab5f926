namespace Quillmoor.Tallowrun;

/// <summary>The arms and what they hold. Turns buttons into actions, and drives the arms' animator and both cameras.</summary>
public sealed partial class Character : CharacterBehaviour
{
    private const string Torch = "Torch";
    private const string Bow = "Wooden Bow";

    /// <summary>Says when the weapon is held low, as before a wall.</summary>
    public LowerWeapon? lowerWeapon;
    /// <summary>Index, among the inventory's weapons, of the one in hand at the start.</summary>
    public int weaponIndexEquippedAtStart;
    /// <summary>The weapons the arms can hold.</summary>
    public required InventoryBehaviour inventory;
    /// <summary>Grenades the player has at the start; the display shows it beside those left.</summary>
    public int grenadeTotal = 10;

    /// <summary>Metres before the eyes at which a thrown thing appears.</summary>
    public float grenadeSpawnOffset = 1f;

    /// <summary>The knife, shown while the animation of a knife attack asks for it.</summary>
    public SceneObject? knife;

    /// <summary>What a stab of the knife takes from what it meets.</summary>
    public float knifeDamage = 25f;

    /// <summary>Draws the world; a stab goes the way it looks.</summary>
    public required Camera cameraWorld;

    /// <summary>Draws the arms over the world, so that they never sink into a wall.</summary>
    public required Camera cameraDepth;

    /// <summary>Seconds over which the arms' animator eases into a new turning speed.</summary>
    public float dampTimeTurning = 0.4f;
    /// <summary>Seconds over which the arms' animator eases into a new walking direction and pace.</summary>
    public float dampTimeLocomotion = 0.15f;
    /// <summary>Seconds over which the arms' animator eases into and out of aiming.</summary>
    public float dampTimeAiming = 0.3f;
    /// <summary>Share, a second, of the way the view goes towards its running width as running starts or stops.</summary>
    public float runningInterpolationSpeed = 12f;
    /// <summary>Multiplies the speed of the arms' aiming animations.</summary>
    public float aimingSpeedMultiplier = 1f;
    /// <summary>The arms' animator.</summary>
    public required Animator characterAnimator;
    /// <summary>The world camera's field of view, in degrees.</summary>
    public float fieldOfView = 100f;
    /// <summary>Multiplies the world camera's field of view at a full run.</summary>
    public float fieldOfViewRunningMultiplier = 1.05f;
    /// <summary>The arms' camera's field of view, in degrees.</summary>
    public float fieldOfViewWeapon = 55f;
    /// <summary>Sounds of a melee attack.</summary>
    public List<Sound> audioClipsMelee = [];
    /// <summary>Sounds of a grenade being thrown.</summary>
    public List<Sound> audioClipsGrenadeThrow = [];

    /// <summary>Played as the player turns the weapon over to look at it.</summary>
    public SoundPlayer inspectSound = new();

    /// <summary>Otherwise each press toggles.</summary>
    public bool holdToRun = true;

    /// <inheritdoc cref="holdToRun"/>
    public bool holdToAim = true;

    /// <summary>The mixer group through which the arms' and weapons' sounds play.</summary>
    public MixerGroup MixerGroup = MixerGroup.SFX;

    [RunTime] public MovementBehaviour movementBehaviour = null!;
    [RunTime] public WeaponBehaviour? equippedWeapon;
    [RunTime] public bool holdingButtonAim;
    [RunTime] public bool holdingButtonRun;
    [RunTime] public bool holdingButtonFire;
    [RunTime] public int shotsFired;

    /// <summary>Of the last shot or empty click.</summary>
    [RunTime] public float lastShotTime = float.NegativeInfinity;

    private bool aiming;
    private bool running;
    private float runningAlpha;
    private Vector2 axisLook;
    private Vector2 axisMovement;
    private int grenadeCount;

    private bool IsViewLocked => Player.ViewLocked.Get();

    public override int GetShotsFired() => shotsFired;
    public override bool IsLowered() => lowerWeapon is { IsLowered: true };
    public override Camera GetCameraWorld() => cameraWorld;
    public override Camera GetCameraDepth() => cameraDepth;
    public override InventoryBehaviour GetInventory() => inventory;
    public override int GetGrenadesCurrent() => grenadeCount;
    public override int GetGrenadesTotal() => grenadeTotal;
    public override bool IsRunning() => running;
    public override bool IsJumping() => movementBehaviour.IsJumping();
    public override bool IsHolstered() => holstered;
    public override bool IsCrouching() => movementBehaviour.IsCrouching();
    public override bool IsReloading() => reloading;
    public override bool IsThrowingGrenade() => throwingGrenade;
    public override bool IsMeleeing() => meleeing;
    public override bool IsAiming() => aiming;
    public override bool IsCursorLocked() => false;
    public override bool IsOpenMenu() => false;
    public override bool IsTutorialTextVisible() => false;
    public override Vector2 GetInputMovement() => axisMovement;
    public override Vector2 GetInputLook() => axisLook;
    public override IReadOnlyList<Sound> GetAudioClipsGrenadeThrow() => audioClipsGrenadeThrow;
    public override IReadOnlyList<Sound> GetAudioClipsMelee() => audioClipsMelee;
    public override bool IsInspecting() => inspecting;
    public override bool IsHoldingButtonFire() => holdingButtonFire;
    public override MixerGroup GetMixerGroup() => MixerGroup;

    protected override void OnCreate()
    {
        movementBehaviour = Require<MovementBehaviour>();
        foreach (var part in characterAnimator.Object.Tree())
        {
            part.Layer = characterAnimator.Object.Layer;
            part.Get<Model>()?.CastsShadow = false;
        }

        inventory.Init(weaponIndexEquippedAtStart);
        RefreshWeaponSetup();
    }

    protected override void OnStart()
    {
        grenadeCount = grenadeTotal;
        SetActiveKnife(0);

        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
        Player.SelectBuildable.AddStartTryer(TryStart_SelectBuildable);
        Player.SelectBuildable.AddStopTryer(Agree);
        Player.EquippedItem.AddChangeListener(OnEquippedItem);
        Player.MovementInput.AddChangeListener(() => axisMovement = Player.MovementInput.Get());
        Player.LookInput.AddChangeListener(OnLookInput);
        Player.Death.AddListener(DropEverything);
        Player.Driving.AddChangeListener(DropEverything);

        // These follow the buttons, unless someone else objects.
        Player.Fire.AddStartTryer(Agree);
        Player.Fire.AddStopTryer(Agree);
        Player.Aim.AddStartTryer(Agree);
        Player.Run.AddStartTryer(Agree);

        Scenes.BeforeSettling(StockShots);
    }

    /// <summary>Every gun in the hands makes now what firing it would make, before the first collection in play.</summary>
    private void StockShots()
    {
        foreach (Weapon weapon in Object.GetAllInChildren<Weapon>(includeInactive: true))
            weapon.StockShots();
    }

    protected override void OnFrame()
    {
        bool wasAiming = aiming;
        aiming = holdingButtonAim && CanAim();
        running = holdingButtonRun && CanRun();
        if (aiming && !wasAiming)
            equippedWeaponScope?.OnAim();
        else if (wasAiming && !aiming)
            equippedWeaponScope?.OnAimStop();

        if (holdingButtonFire)
            KeepFiring();
        UpdateAnimator();
        UpdateFieldsOfView();
    }

    private static bool Agree() => true;

    private bool Holds(string weaponName) => equippedWeapon?.Object.Name == weaponName;

    private bool CanAim()
    {
        if (IsViewLocked || holstered || inspecting || meleeing || throwingGrenade || equippedWeapon is null)
            return false;
        if ((!HoldsGun && !equippedWeapon.IsCanAmi()) || HoldsEmptyBow)
            return false;

        return !InterruptReload() && !holstering;
    }

    private bool CanRun()
    {
        if (inspecting || bolting || IsCrouching() || meleeing || throwingGrenade)
            return false;
        if ((reloading || aiming) && !Holds(Torch))
            return false;
        if (holdingButtonFire && equippedWeapon?.HasAmmunition() == true)
            return false;

        bool headsForward = axisMovement.Y > 0f && MathF.Abs(MathF.Abs(axisMovement.X) - 1f) >= 0.01f;
        return headsForward && Player.Stamina.Get() > 0f && InventoryController.Instance.IsClosed;
    }

    private void UpdateAnimator()
    {
        var arms = characterAnimator;
        if (arms.GetBool(AHashes.Reloading) && !HasRoundsToLoad)
            ClearReloadingFlags();

        arms.SetFloat(AHashes.LeaningForward, Maths.Clamp01(axisMovement.Y), 0.5f);
        arms.SetFloat(AHashes.Movement, Maths.Clamp01(MathF.Abs(axisMovement.X) + MathF.Abs(axisMovement.Y)), dampTimeLocomotion);
        arms.SetFloat(AHashes.AimingSpeedMultiplier, aimingSpeedMultiplier);
        arms.SetFloat(AHashes.Turning, MathF.Abs(axisLook.X), dampTimeTurning);
        arms.SetFloat(AHashes.Horizontal, axisMovement.X, dampTimeLocomotion);
        arms.SetFloat(AHashes.Vertical, axisMovement.Y, dampTimeLocomotion);
        arms.SetFloat(AHashes.AimingAlpha, aiming ? 1f : 0f, dampTimeAiming);
        arms.SetFloat(AHashes.PlayRateLocomotion, movementBehaviour.IsGrounded() ? 1f : 0f, 0.2f);
        arms.SetFloat(AHashes.PlayRateLocomotionForward, movementBehaviour.GetMultiplierForward(), 0.2f);
        arms.SetFloat(AHashes.PlayRateLocomotionSideways, movementBehaviour.GetMultiplierSideways(), 0.2f);
        arms.SetFloat(AHashes.PlayRateLocomotionBackwards, movementBehaviour.GetMultiplierBackwards(), 0.2f);
        arms.SetBool(AHashes.Aim, aiming);
        arms.SetBool(AHashes.Running, running);
        arms.SetBool(AHashes.Crouching, IsCrouching());
        arms.SetBool(AHashes.Swimming, Player.SwimmingPelvis.Get());
        arms.SetBool(AHashes.Climbing, Player.NearLadders.Count > 0);
    }

    private void UpdateFieldsOfView()
    {
        float aimingAlpha = characterAnimator.GetFloat(AHashes.AimingAlpha);
        runningAlpha = Maths.Lerp(runningAlpha, running ? 1f : 0f, runningInterpolationSpeed * Clock.Delta);

        float worldZoom = Maths.Lerp(1f, equippedWeapon?.GetFieldOfViewMultiplierAim() ?? 1f, aimingAlpha);
        float armsZoom = Maths.Lerp(1f, equippedWeapon?.GetFieldOfViewMultiplierAimWeapon() ?? 1f, aimingAlpha);
        cameraWorld.fieldOfView = fieldOfView * worldZoom * Maths.Lerp(1f, fieldOfViewRunningMultiplier, runningAlpha);
        cameraDepth.fieldOfView = fieldOfViewWeapon * armsZoom;
    }

    private void OnChanged_InventoryState()
    {
        if (InventoryController.Instance.IsClosed)
        {
            ViewLock.Release();
            return;
        }

        Player.ViewLocked.Set(true);
        Player.SelectBuildable.TryStop();
    }

    private bool TryStart_SelectBuildable() => Player.EquippedItem.Get()?.HasProperty("Allows Building") == true;

    private void OnLookInput()
    {
        axisLook = IsViewLocked ? Vector2.Zero : Player.LookInput.Get();
        if (equippedWeaponScope is null)
            return;

        if (Input.Gyroscope.Enabled)
            axisLook *= Sensitivity("Gyroscope SensSliderValue");
        else if (aiming)
            axisLook *= Sensitivity("Aim SensSliderValue") * equippedWeaponScope.GetMultiplierMouseSensitivity();
        else
            axisLook *= Sensitivity("Look SensSliderValue");

        static float Sensitivity(string key) => Preferences.GetFloat(key, 3f);
    }
}
