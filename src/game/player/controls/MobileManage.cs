namespace Corvanth;

/// <summary>
/// Turns the on-screen buttons into actions, and decides which sets of them show. A button names its phase as text: "Started"
/// and "Performed" when it goes down, and "Canceled" when it comes up.
/// </summary>
public sealed class MobileManage : PlayerBehaviour
{
    /// <summary>A stick pushed further than this, forward or to the right, runs.</summary>
    private const double RunningTilt = 0.9;

    // The sets of buttons
    public List<SceneObject> Defs = [];
    public List<SceneObject> Builds = [];
    public List<SceneObject> Driving = [];

    /// <summary>The wiring set, shown while a cable or pipe tool is in hand.</summary>
    public List<SceneObject> Power = [];

    /// <summary>The walking set, hidden while in a vehicle.</summary>
    public List<SceneObject> Move = [];

    /// <summary>The reload button, shown while a gun or a bow is in hand.</summary>
    public SceneObject? Reload;

    /// <summary>Shows whether the stick walks or runs.</summary>
    public Image? RunBg;

    /// <summary>Shown while the stick walks.</summary>
    public Picture? WallSprite;
    /// <summary>Shown while the stick runs.</summary>
    public Picture? RunSprite;

    private Character ctx = null!;

    /// <summary>The vehicle that the player sits in.</summary>
    private VehicleInter? m_car;

    /// <summary>True with a plan or a placeable item in hand.</summary>
    public bool IsPlacing => HeldItemHas("Allows Building") || HeldItemHas("Is Placeable");

    private bool IsViewLocked => Player.ViewLocked.Get();

    /// <summary>Places, consumes or fires, according to the held item.</summary>
    public void TryFire(string phase)
    {
        if (PhaseOf(phase) is not { } known)
            return;
        if (known != InputPhase.Canceled && (IsViewLocked || Player.EquippedItem.Get() is null))
            return;

        if (known == InputPhase.Started && IsPlacing)
            Player.PlaceObject.Try();
        else if (known == InputPhase.Started && HeldItemHas("Can Consume"))
            Player.Consume.Send(Player.EquippedItemSlot.Get());
        else if (known != InputPhase.Performed || !HeldItemHas("Allows Building"))
            ctx.OnTryFire(known);
    }

    public void TryAim(string phase)
    {
        if (PhaseOf(phase) is { } known)
            ctx.PressAim(known, secondPressLetsGo: true);
    }

    public void TryRun(string phase)
    {
        if (PhaseOf(phase) is { } known)
            ctx.OnTryRun(known);
    }

    /// <summary>The hold with which a building tool picks a piece up.</summary>
    public void TryInteract(string phase)
    {
        if (PhaseOf(phase) == InputPhase.Canceled)
            Player.InteractContinuously.Set(false);
        else if (PhaseOf(phase) == InputPhase.Started && !IsViewLocked && HeldItemHas("Tool Building"))
            Player.InteractContinuously.Set(true);
    }

    public void TryJump() => ctx.OnTryJump(InputPhase.Performed);

    public void TryReload() => ctx.OnTryPlayReload(InputPhase.Performed);

    public void TryInspect() => ctx.OnTryInspect(InputPhase.Performed);

    public void TryCrouch()
    {
        if (!IsViewLocked)
            ctx.movementBehaviour.TryToggleCrouch();
    }

    public void TryRotate(float steps) => Player.RotateObject.Try(steps);

    public void RotateRPressedFirstTime() => TryRotate(1f);

    public void RotateLPressedFirstTime() => TryRotate(-1f);

    public void BuildPressedFirstTime() => Player.PlaceObject.Try();

    /// <summary>For the look area, when its finger lifts.</summary>
    public void onPointerUp(int button) => Player.LookInput.Set(Vector2.Zero);

    protected override void OnStart()
    {
        ctx = Player.Require<Character>();
        Player.EquippedItem.AddChangeListener(ChangeEquippedItem);
        Player.Vehicle.AddListener(OnDriving);
        Player.MovementInput.AddChangeListener(OnMoveInput);
        ShowOnly(Defs);
    }

    private static InputPhase? PhaseOf(string text) => text switch
    {
        "Started" => InputPhase.Started,
        "Performed" => InputPhase.Performed,
        "Canceled" => InputPhase.Canceled,
        _ => null,
    };

    private static void Show(List<SceneObject> set, bool shown)
    {
        foreach (var button in set)
            button.Active = shown;
    }

    private bool HeldItemHas(string property) => Player.EquippedItem.Get()?.HasProperty(property) == true;

    private void ShowOnly(List<SceneObject> set)
    {
        // The chosen set comes last, since a button may belong to several.
        foreach (var other in (ReadOnlySpan<List<SceneObject>>)[Driving, Builds, Power, Defs])
            Show(other, false);
        Show(set, true);
    }

    private void ChangeEquippedItem()
    {
        if (m_car is not null)
            return;

        var item = Player.EquippedItem.Get();
        ShowOnly(HeldItemHas("Is Placeable") ? Builds : PlayerPower.NetworkOf(item) is not null ? Power : Defs);
        if (item is not null)
            Reload?.Active = item.ItemData.Category is "Gun" or "Bow";
    }

    private void OnDriving(VehicleInter? vehicle)
    {
        if (vehicle is not null)
        {
            TryAim("Canceled");
            m_car = vehicle;
            ShowOnly(Driving);

            // A helicopter is flown by keys and stick alone.
            Show(Driving, vehicle.Get<HelicopterController>() is null);
            Show(Move, false);
        }
        else
        {
            Show(Driving, false);
            Show(Move, true);
            m_car = null;
            ChangeEquippedItem();
        }
    }

    private void OnMoveInput()
    {
        if (Player.Driving.Get())
            return;

        ViewLock.Release();
        if (ctx.IsReportingKeys)
            return;

        var stick = Player.MovementInput.Get();
        bool runs = stick.X > RunningTilt || stick.Y > RunningTilt;
        RunBg?.Picture = runs ? RunSprite : WallSprite;
        TryRun(runs ? "Started" : "Canceled");
    }
}
