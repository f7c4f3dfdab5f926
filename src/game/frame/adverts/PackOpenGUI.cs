namespace Corvanth;

/// <summary>The banner that offers a pack, picked at random, whenever a living player has been put into the world.</summary>
public sealed class PackOpenGUI : PlayerBehaviour
{
    /// <summary>The banner's window.</summary>
    public required Window m_Window;
    /// <summary>The list of packs, from which the offer is picked.</summary>
    public required PackGUI PackGUI;
    /// <summary>The name of the pack offered.</summary>
    public required Label PackNameText;
    /// <summary>The picture of the pack offered.</summary>
    public Image? packPicture;

    private ItemContainer? itemContainer;

    public PackItem? LastItem { get; private set; }

    private static InventoryController Windows => InventoryController.Instance;

    public void CloseWindow() => Windows.OpenPackBanner.Set(ET.PackBannerState.Closed);

    protected override void OnCreate() => Player.LodingScene.AddStopListener(OnLoad);

    protected override void OnStart()
    {
        Windows.OpenPackBanner.AddChangeListener(OnOpenPack);
        Windows.State.AddChangeListener(OnChange);
        itemContainer = GetInChildren<ItemContainer>();
        Player.Death.AddListener(OnDeath);
    }

    private void OnLoad()
    {
        Log.Debug("The world is ready for a pack to be offered.");
        if (Player.Health.Get() > 0f && PackGUI.PackList.Count > 0)
            Windows.OpenPackBanner.Set(ET.PackBannerState.Open);
    }

    private void OnOpenPack()
    {
        bool isOpen = Windows.OpenPackBanner.Is(ET.PackBannerState.Open);
        GUIController.Instance.setLocked(isOpen);
        if (isOpen)
            Offer(Dice.Pick(PackGUI.PackList));
        else
            m_Window.Close();
    }

    private void Offer(PackItem pack)
    {
        m_Window.Open();
        LastItem = pack;
        pack.Preview(itemContainer);
        PackNameText.Text = pack.PackName;
        packPicture?.Picture = pack.PackSprite;
    }

    private void OnChange()
    {
        if (Windows.IsClosed)
            CloseWindow();
    }

    private void OnDeath() => CloseWindow();
}
