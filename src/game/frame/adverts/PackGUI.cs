using Corriwen.UI.Dravik;

namespace Corvanth;

/// <summary>The window that lists every pack. One is had for an advert, or sent by air.</summary>
public sealed class PackGUI : GUIBehaviour
{
    /// <summary>The hidden entry that is copied for each pack.</summary>
    public required SceneObject Template;

    /// <summary>Where the entries go.</summary>
    public required Rect ListContent;
    /// <summary>The window.</summary>
    public required Window m_Window;
    /// <summary>The packs, an entry each.</summary>
    public List<PackItem> PackList = [];
    /// <summary>How much money the player has.</summary>
    public required Label Money;

    /// <summary>Played as the window opens, and as it closes.</summary>
    public SoundPlayer openSound = new();

    /// <inheritdoc cref="openSound"/>
    public SoundPlayer closeSound = new();

    public readonly List<PackItemGUI> PackItem = [];

    private static InventoryController Windows => InventoryController.Instance;

    public void CloseWindow() => Windows.OpenPack.Set(ET.PackState.Closed);

    /// <summary>Has the pack flown to where the player stands.</summary>
    public void GivePackItem(PackItem pack)
    {
        if (pack.PackGive is not null && PackCall.Send(pack, Player.Object.Position))
            MessageDisplayer.Instance.TitleMessage("补给正在送达");
    }

    protected override void OnStart()
    {
        Windows.OpenPack.AddChangeListener(OnOpenPack);
        Windows.State.AddChangeListener(OnChange);
        Player.Death.AddListener(CloseWindow);
        CreateList();
    }

    private void CreateList()
    {
        Template.Active = false;
        foreach (var pack in PackList)
        {
            var entry = Template.Copy(ListContent.Object).Require<PackItemGUI>();
            (entry.Item, entry.Object.Name) = (pack, pack.PackName);

            var card = entry.Require<ChapterButton>();
            (card.backgroundImage, card.buttonTitle) = (pack.PackSprite, pack.PackName);
            card.StatusText?.Text = $"X{pack.PackMoney}";

            entry.Require<PushButton>().onClick.Add(() => Choose(pack));
            entry.Object.Active = true;
            PackItem.Add(entry);
        }
    }

    private void Choose(PackItem pack)
    {
        Scene.Find<AdManager>()?.ShowAd(AdManager.AdType.Pack, pack);
        CloseWindow();
    }

    private void OnOpenPack()
    {
        bool isOpen = Windows.OpenPack.Is(ET.PackState.Open);
        Controller.setLocked(isOpen);
        (isOpen ? openSound : closeSound).Play2D();
        if (!isOpen)
        {
            m_Window.Close();
            return;
        }

        m_Window.Open();
        ListContent.GetInParents<ScrollView>()?.Position = 0f;
        Money.Show(Windows.GetItemCount("Money"));
        PackItem.ForEach(entry => entry.Refresh());
    }

    private void OnChange()
    {
        if (Windows.IsClosed)
            CloseWindow();
    }
}
