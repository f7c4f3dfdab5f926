namespace Corvanth;

/// <summary>The root of a world's interface. It knows every container and window, and locks the view while one is open.</summary>
[CreatedEarly(30)]
public sealed class GUIController : MonoSingleton<GUIController>
{
    private const float WindowSoundVolume = 0.6f;

    /// <summary>The colours that the windows mark things with.</summary>
    public GUIColor Color = new();
    /// <summary>The canvas of the whole interface.</summary>
    public required Canvas m_Canvas;

    /// <summary>A press inside one of these leaves the selected cell or entry selected.</summary>
    public List<Rect> m_SelectionBlockers = [];

    /// <summary>Played as the inventory opens.</summary>
    public Sound? m_InventoryOpenClip;
    /// <summary>Played as it closes.</summary>
    public Sound? m_InventoryCloseClip;

    public PlayerEventHandler Player { get; private set; } = null!;

    public Canvas Canvas => m_Canvas;

    /// <summary>Fixed when the root is created, and in the order of the tree.</summary>
    public ItemContainer[] Containers { get; private set; } = [];

    public Window[] windows { get; private set; } = [];

    protected override void OnCreate()
    {
        Containers = [.. GetAllInChildren<ItemContainer>(true)];
        windows = [.. GetAllInChildren<Window>()];
        Player = GameController.LocalPlayer;
    }

    protected override void OnStart() => InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);

    /// <summary>For a container that the interface need not have.</summary>
    public ItemContainer? FindContainer(string name) => Array.Find(Containers, container => container.Name == name);

    public ItemContainer? GetContainer(string name)
    {
        var container = FindContainer(name);
        if (container is null)
            Log.Warning($"No container with the name {name} found!");
        return container;
    }

    /// <summary>The first open container that things can be put into: a crate's, a station's, or the hotbar.</summary>
    public ItemContainer? GetContainer() => Array.Find(Containers, container =>
        container is { IsOpen: true, displayOnly: false, Name: not ("Equipment" or "Inventory" or "Parts") });

    public Window? getWindows(string name) => Array.Find(windows, window => window.m_WindwName == name);

    public bool MouseOverSelectionKeeper() => m_SelectionBlockers.Exists(keeper =>
        keeper.Object.ActiveInTree && keeper.GetInParents<Window>() is not { IsOpen: false } &&
        keeper.Contains(Input.Mouse.Position));

    /// <summary>Opens the player's inventory, or closes whatever window is open.</summary>
    public void OpenInventory() =>
        InventoryController.Instance.SetState.Try(
            InventoryController.Instance.IsClosed ? ET.InventoryState.Normal : ET.InventoryState.Closed);

    public void setLocked(bool locked)
    {
        if (locked)
            Player.ViewLocked.Set(true);
        else
            ViewLock.Release();
    }

    private void OnChanged_InventoryState()
    {
        bool closed = InventoryController.Instance.IsClosed;
        GameController.Audio.Play2D(closed ? m_InventoryCloseClip : m_InventoryOpenClip, WindowSoundVolume);
        setLocked(!closed);
    }
}
