namespace Corvanth;

/// <summary>The panel that tells about a tapped item and offers what can be done with it.</summary>
public sealed partial class ItemInspector : GUIBehaviour
{
    /// <summary>The panel, which a tap opens in whichever column is free.</summary>
    public required Window m_Window;

    /// <summary>The panels that share this one's place, and close when an item is tapped.</summary>
    public List<Window> sisterWindows = [];

    /// <summary>While a window of one of these names is open, a tap fills the panel without opening it.</summary>
    public List<string> DontOpenWin = [];

    /// <summary>The item's name, or that of the item a blueprint teaches.</summary>
    public required Label m_ItemName;
    /// <summary>The item's category.</summary>
    public required Label m_CategoryName;
    /// <summary>The item's first line of description.</summary>
    public required Label m_MainDescription;
    /// <summary>The item's figures.</summary>
    public required StatRows m_SecondaryDescription;
    /// <summary>The rounds loaded, shown for an item with a magazine.</summary>
    public required Label m_Magazine;
    /// <summary>The item's icon, shown for one with no 3D preview.</summary>
    public required Image m_Icon;

    /// <summary>Holds the 3D preview, in front of its camera.</summary>
    public required SceneObject UiObj;

    /// <summary>Where that camera's picture shows.</summary>
    public required SceneObject previewPicture;

    /// <summary>How worn the item is.</summary>
    public required DurabilityBar m_DurabilityBar;
    /// <summary>The heading of the durability, shown for an item that wears.</summary>
    public required SceneObject DurableTitle;
    /// <summary>The durability left over the durability when new.</summary>
    public required Label DurableText;

    /// <summary>The panel of attachments, shown for a weapon that takes them.</summary>
    public SceneObject? Parts;

    /// <summary>Sent when the panel has been filled for another item.</summary>
    public readonly Message<SavableItem> Shown = new();

    /// <summary>Kept after it has been emptied.</summary>
    public Slot? InspectedSlot { get; private set; }

    /// <summary>What the panel was last filled for.</summary>
    public SavableItem? CurrentItem { get; private set; }

    private static ItemContainer Inventory => InventoryController.Instance.inventoryCollection;

    protected override void OnCreate()
    {
        BindButtons();
        m_Window.OpenLis.AddChangeListener(HidePreviewWhenClosed);
    }

    protected override void OnStart()
    {
        foreach (var container in Controller.Containers.Where(container => container.Name != "Vending Loot"))
        {
            container.Slot_PointerUp += On_Slot_PointerUp;
            container.Slot_Refreshed.AddListener(On_Slot_Refreshed);
        }

        Player.Consume.AddListener(OnConsume);
    }

    private void On_Slot_PointerUp(PointerEvent pointer, Slot slot)
    {
        // The end of a drag is no tap. The attachment cells lie inside this panel, which has to go on showing their weapon.
        if (ItemDragHandler.Instance.IsDragging || slot.Object.IsWithin(Parts))
            return;

        sisterWindows.ForEach(window => window.Close());
        bool counts = !InventoryController.Instance.IsClosed && slot.HasItem && Selection.Current == slot.Object;
        m_Action.Active = counts && slot.CanGive;
        if (!counts)
            return;

        if (!DontOpenWin.Exists(name => Controller.getWindows(name) is { IsOpen: true }))
            OpenInFreeColumn();
        InspectedSlot = slot;
        ShowInfo(slot.CurrentItem!);
    }

    // A crate or station has the right-hand column, and then the panel lies over the character instead.
    private void OpenInFreeColumn()
    {
        bool rightIsFree = InventoryController.Instance.State.Is(ET.InventoryState.Normal);
        Rect.Of(m_Window.Object).Anchor = rightIsFree ? Anchor.TopRight : Anchor.TopLeft;
        m_Window.Open();
    }

    private void On_Slot_Refreshed(Slot slot)
    {
        if (slot != InspectedSlot || !m_Window.IsOpen)
            return;

        if (!slot.HasItem)
            m_Window.Close();
        else if (slot.CurrentItem != CurrentItem)
            ShowInfo(slot.CurrentItem);
        else
            ShowFigures(slot.CurrentItem);
    }

    private void ShowInfo(SavableItem item)
    {
        CurrentItem = item;
        ShowName(item);
        m_CategoryName.Text = item.ItemData.Category;
        m_MainDescription.Text = item.GetDescription(0);
        ShowPicture(item.ItemData);
        Parts?.Active = item.HasProperty("Parts");
        ShowFigures(item);
        Shown.Send(item);
    }

    private void ShowName(SavableItem item)
    {
        var taught = item.GetPropertyValue("BlueItem");
        m_ItemName.Text = taught is null
            ? LocalizationManager.Translate(item.Name).ToUpperInvariant()
            : $"{LocalizationManager.Translate(taught.String)} {LocalizationManager.Translate("Blueprint")}";
    }

    private void ShowPicture(ItemData data)
    {
        CollectionUtils.RemoveObj(UiObj);
        m_Icon.Picture = data.Icon;
        m_Icon.Enabled = data.UiObject is null;
        UiObj.Active = previewPicture.Active = data.UiObject is not null;
        if (data.UiObject?.Create(UiObj).Get<ItemPreview>() is { } preview && data.Mesh is not null)
            preview.Show(data.Mesh);
    }

    /// <summary>Everything that can change while one stack is being looked at.</summary>
    private void ShowFigures(SavableItem item)
    {
        m_SecondaryDescription.CreateDesc(item);
        m_DurabilityBar.Show(item);
        DurableTitle.Active = item.FindPropertyValue("Durability", out var durability);
        DurableText.Text = durability is null ? "" : $"{durability.Float.Current}/{durability.Float.Default}";
        m_Magazine.Object.Active = item.FindPropertyValue("Magazine", out var magazine);
        m_Magazine.Text = magazine is null ? "" : $"{LocalizationManager.Translate("Magazine")}: {magazine.IntRange}";
        ShowButtons(item);
    }

    private void HidePreviewWhenClosed()
    {
        if (!m_Window.IsOpen)
            UiObj.Active = false;
    }
}
