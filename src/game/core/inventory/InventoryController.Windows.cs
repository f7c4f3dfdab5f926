namespace Corvanth;

// Which windows and panels are open, and the requests that open them.
public sealed partial class InventoryController
{
    private const float SecondsBetweenChanges = 0.5f;

    /// <summary>The open inventory-type window. Ask <see cref="SetState"/> to change it.</summary>
    public readonly Value<ET.InventoryState> State = new(ET.InventoryState.Closed);

    public readonly Attempt<ET.InventoryState> SetState = new();

    // Panels outside the inventory, which anyone may open or close at any time
    public readonly Value<ET.SettingState> CircleState = new(ET.SettingState.Closed);
    public readonly Value<ET.SettingState> SettingState = new(ET.SettingState.Closed);
    public readonly Value<ET.MapState> MapState = new(ET.MapState.Closed);
    public readonly Value<ET.ConsoleState> ConsoleState = new(ET.ConsoleState.Closed);
    public readonly Value<ET.SetNameState> SetNameState = new(ET.SetNameState.Closed);
    public readonly Value<ET.SetPowerBox> SetPowerBoxState = new(ET.SetPowerBox.Closed);
    public readonly Value<ET.TechState> TechState = new(ET.TechState.Closed);
    public readonly Value<ET.TalkState> TalkState = new(ET.TalkState.Closed);
    public readonly Value<ET.PackState> OpenPack = new(ET.PackState.Closed);
    public readonly Value<ET.PackBannerState> OpenPackBanner = new(ET.PackBannerState.Closed);

    // A thing in the world tries its request with itself, and its window decides
    public readonly Attempt<LootObject> OpenLootContainer = new();
    public readonly Attempt<DeathLoot> OpenDeathLootContainer = new();
    public readonly Attempt<SleepingBag> SleepBag = new();
    public readonly Attempt<Technological> OpenTechnological = new();
    public readonly Attempt<ResearchTable> OpenResearchTable = new();
    public readonly Attempt<Anvil> OpenAnvil = new();
    public readonly Attempt<SmeltingStation> OpenFurnace = new();
    public readonly Attempt<SmeltingStation> OpenCampfire = new();
    public readonly Attempt<SmeltingStation> OpenBarbeque = new();
    public readonly Attempt<SmeltingStation> OpenLantern = new();
    public readonly Attempt<SmeltingStation> OpenRefinery = new();
    public readonly Attempt<PresetBench> OpenPreset = new();
    public readonly Attempt<Grinder> OpenGrinder = new();
    public readonly Attempt<VendingShop> OpenVendingShop = new();
    public readonly Attempt<NpcDialogue> OpenNpcDialogue = new();

    /// <summary>Where the chat window passes on a character who has no conversation.</summary>
    public readonly Attempt<NpcDialogue> OpenNpcShop = new();

    private float m_LastTimeToggledInventory;

    public bool IsClosed => State.Is(ET.InventoryState.Closed);

    public bool IsSetingClosed => SettingState.Is(ET.SettingState.Closed);

    public bool IsCircleClosed => CircleState.Is(ET.SettingState.Closed);

    public bool IsMapClosed => MapState.Is(ET.MapState.Closed);

    public bool IsConsoleClosed => ConsoleState.Is(ET.ConsoleState.Closed);

    public bool IsSetNameClosed => SetNameState.Is(ET.SetNameState.Closed);

    public bool IsPowerBoxClosed => SetPowerBoxState.Is(ET.SetPowerBox.Closed);

    public bool IsTechClosed => TechState.Is(ET.TechState.Closed);

    /// <summary>Whether anything that locks the view is open.</summary>
    public bool HoldsView =>
        !(IsClosed && IsSetingClosed && IsCircleClosed && IsMapClosed && IsSetNameClosed && IsTechClosed &&
            OpenPack.Is(ET.PackState.Closed) && OpenPackBanner.Is(ET.PackBannerState.Closed));

    /// <summary>Closes the open window, however lately it was opened.</summary>
    public void CloseAtOnce()
    {
        State.Set(ET.InventoryState.Closed);
        SetNameState.Set(ET.SetNameState.Closed);
        Selection.Clear();
    }

    private bool TryChange_State(ET.InventoryState state)
    {
        if (Clock.Time <= m_LastTimeToggledInventory + SecondsBetweenChanges)
            return false;

        m_LastTimeToggledInventory = Clock.Time;
        State.Set(state);
        Selection.Clear();
        return true;
    }
}
