namespace Corvanth;

/// <summary>
/// Hides a part of the display for the causes that are switched on. A cause that ends shows it again only when none of the
/// others still holds, so a window that closes as another opens leaves the part hidden.
/// </summary>
public abstract class HudFrame : GUIBehaviour
{
    // The causes for which the part hides: death until respawn, the inventory's windows, driving, the settings, the tree, naming, the power box, dialogue and the supply packs
    public bool Death = true;
    public bool Respawn;

    /// <summary>Any inventory-type window.</summary>
    public bool Invent;

    /// <summary>Driving or flying.</summary>
    public bool Drive;
    /// <summary>The settings window.</summary>
    public bool Setting = true;

    /// <summary>The technology tree.</summary>
    public bool Work;

    /// <summary>The naming window.</summary>
    public bool setName;
    /// <summary>A power box's window.</summary>
    public bool setPower;

    /// <summary>A dialogue.</summary>
    public bool Task = true;

    /// <summary>A supply pack's window or its banner.</summary>
    public bool Pack = true;

    /// <summary>One test for each cause switched on: whether it hides the part now.</summary>
    private readonly List<Func<bool>> _holding = [];

    protected UiGroup Group { get; private set; } = null!;

    protected override void OnStart()
    {
        Group = Object.GetOrAddComponent<UiGroup>();
        var inventory = InventoryController.Instance;
        inventory.SetState.AddListener(On_SetState);
        if (Death)
            Player.Death.AddListener(() => SetAlive(false));
        if (Respawn)
            Player.Respawn.AddListener(() => SetAlive(true));
        if (Invent)
        {
            _holding.Add(() => !inventory.IsClosed);
            inventory.State.AddChangeListener(() => OnCause(!inventory.IsClosed));
        }

        HideWhile(Drive, Player.Driving, true);
        HideWhile(Setting, inventory.SettingState, ET.SettingState.Open);
        HideWhile(Work, inventory.TechState, ET.TechState.Open);
        HideWhile(setName, inventory.SetNameState, ET.SetNameState.Open);
        HideWhile(Task, inventory.TalkState, ET.TalkState.Open);
        HideWhile(setPower, inventory.SetPowerBoxState, ET.SetPowerBox.Open);
        HideWhile(Pack, inventory.OpenPack, ET.PackState.Open);
        HideWhile(Pack, inventory.OpenPackBanner, ET.PackBannerState.Open);
    }

    protected abstract void SetShown(bool shown);

    protected virtual void SetAlive(bool alive) => SetShown(alive);

    private void On_SetState(ET.InventoryState state)
    {
        if (state == ET.InventoryState.Closed)
            SetShown(!AnyCauseHolds());
    }

    private void HideWhile<T>(bool switchedOn, Value<T> cause, T hiding)
    {
        if (!switchedOn)
            return;

        _holding.Add(() => cause.Is(hiding));
        cause.AddChangeListener(() => OnCause(cause.Is(hiding)));
    }

    private bool AnyCauseHolds() => _holding.Exists(holds => holds());

    private void OnCause(bool hides)
    {
        SetShown(!hides && !AnyCauseHolds());

        // A panel that closes at the player's death must not bring the display back.
        if (Death && Player.Health.Get() <= 0f)
            SetAlive(false);
    }
}
