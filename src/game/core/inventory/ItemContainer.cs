namespace Corvanth;

/// <summary>Tells of a drag that began on a container's cell.</summary>
public delegate void DragAction(PointerEvent pointer, Slot slot, ItemContainer container);

/// <summary>A named grid of cells that shows somebody's holders, and the rules for adding to and moving between grids.</summary>
[CreatedEarly(40)]
public sealed partial class ItemContainer : GUIBehaviour
{
    /// <summary>The name by which the windows and the inventory find it, such as "Inventory", "Hotbar" or "Loot".</summary>
    public string _Name = "";

    /// <summary>Whether the cells take over this container's filters in place of their own.</summary>
    public bool _isNeed = true;

    /// <summary>Without one, the container counts as always open.</summary>
    public Window? m_Window;

    /// <summary>Makes a cell for every holder beyond the cells already there.</summary>
    public Template? m_SlotTemplate;

    /// <summary>Where new cells go; this object if none is given.</summary>
    public SceneObject? m_SlotsParent;

    /// <summary>The only categories of item it takes; with none, it takes any.</summary>
    public List<string> m_RequiredCategories = [];
    /// <summary>The properties an item must all have for it to take it.</summary>
    public List<string> m_RequiredProperties = [];
    /// <summary>The only items, by name, that it takes; with none, it takes any.</summary>
    public List<string> m_RequiredNames = [];

    /// <summary>A shop front or a preview: its owner fills it, and the player can move nothing in or out.</summary>
    public bool displayOnly;

    public readonly Message<Slot> Slot_Refreshed = new();

    private bool m_SetUp;
    private Slot? on_MoveSlot;

    public event Slot.PointerAction? Slot_PointerEnter;
    public event Slot.PointerAction? Slot_PointerDown;
    public event Slot.PointerAction? Slot_PointerUp;
    public event Slot.BaseAction? Slot_Select;
    public event DragAction? Slot_BeginDrag;
    public event DragAction? Slot_Drag;
    public event DragAction? Slot_EndDrag;

    public string Name => _Name;

    public bool isNeed => _isNeed;

    public bool IsOpen => m_SetUp && (m_Window is null || m_Window.IsOpen);

    /// <summary>Cell i shows holder i. Cells beyond the holders are hidden and show nothing.</summary>
    public List<Slot> Slots => field ??= [.. GetAllInChildren<Slot>(true).Where(slot => slot.Object.Active).Select(Adopt)];

    /// <summary>The list last given to <c>Setup</c>, which still belongs to whoever gave it.</summary>
    public IReadOnlyList<ItemHolder> Holders { get; private set; } = [];

    protected override void OnCreate() => _ = Slots;

    protected override void OnFrame()
    {
        if (on_MoveSlot is not null && IsOpen && Input.Action("Quick Move").WasPressed)
            MoveSlotItem(on_MoveSlot);
    }

    public void Setup(ItemHolder holder) => Setup([holder]);

    /// <summary>Shows these holders in place of whatever was shown before.</summary>
    public void Setup(IReadOnlyList<ItemHolder> holders)
    {
        if (m_SlotTemplate is null && holders.Count > Slots.Count)
        {
            Log.Error("您试图为此容器创建插槽，但插槽模板为空/未在检查器中分配！");
            return;
        }

        Holders = holders;
        OnSlotsDiscarded();
        while (Slots.Count < holders.Count)
            AddCell(m_SlotTemplate!);

        for (int i = 0; i < Slots.Count; i++)
        {
            Slots[i].Object.Active = i < holders.Count;
            Slots[i].LinkWithHolder(i < holders.Count ? holders[i] : null);
        }

        Slots.ForEach(Hook);
        m_SetUp = true;
    }

    /// <summary>Stops hearing the cells until the next <c>Setup</c>, so that they neither drag nor quick-move.</summary>
    public void OnSlotsDiscarded()
    {
        on_MoveSlot = null;
        Slots.ForEach(Unhook);
    }

    public bool AllowsItem(SavableItem item) =>
        ItemFilter.Allows(item, m_RequiredCategories, m_RequiredProperties, m_RequiredNames);

    /// <summary>Whether this very stack is here.</summary>
    public bool HasItem(SavableItem item) => Holders.Any(holder => holder.CurrentItem == item);

    public int GetItemCount(int itemId) => Count(itemId, static (item, id) => item.Id == id);

    public int GetItemCount(string itemName) => Count(itemName, static (item, name) => item.Name == name);

    private int Count<TKey>(TKey key, Func<SavableItem, TKey, bool> matches)
    {
        int count = 0;
        foreach (var slot in Slots)
        {
            if (slot.HasItem && matches(slot.CurrentItem, key))
                count += slot.CurrentItem.CurrentInStack;
        }

        return count;
    }

    private void AddCell(Template template)
    {
        var cell = template.Create(m_SlotsParent ?? Object);
        cell.Name = $"Cell {Slots.Count + 1}";
        Slots.Add(Adopt(cell.Require<Slot>()));
    }

    private Slot Adopt(Slot slot)
    {
        slot.Parent = this;
        if (_isNeed)
        {
            slot.m_RequiredCategories = m_RequiredCategories;
            slot.m_RequiredProperties = m_RequiredProperties;
            if (m_RequiredNames.Count > 0)
                slot.m_RequiredNames = m_RequiredNames;
        }

        return slot;
    }

    private void Hook(Slot slot)
    {
        slot.PointerEnter += On_Slot_PointerEnter;
        slot.PointerExit += On_Slot_PointerExit;
        slot.PointerDown += On_Slot_PointerDown;
        slot.PointerUp += On_Slot_PointerUp;
        slot.E_Select += On_Slot_Select;
        slot.BeginDrag += On_Slot_BeginDrag;
        slot.Drag += On_Slot_Drag;
        slot.EndDrag += On_Slot_EndDrag;
        slot.Refreshed.AddListener(Slot_Refreshed.Send);
    }

    private void Unhook(Slot slot)
    {
        slot.PointerEnter -= On_Slot_PointerEnter;
        slot.PointerExit -= On_Slot_PointerExit;
        slot.PointerDown -= On_Slot_PointerDown;
        slot.PointerUp -= On_Slot_PointerUp;
        slot.E_Select -= On_Slot_Select;
        slot.BeginDrag -= On_Slot_BeginDrag;
        slot.Drag -= On_Slot_Drag;
        slot.EndDrag -= On_Slot_EndDrag;
        slot.Refreshed.RemoveListener(Slot_Refreshed.Send);
    }

    private void On_Slot_PointerEnter(PointerEvent pointer, Slot slot)
    {
        Slot_PointerEnter?.Invoke(pointer, slot);
        on_MoveSlot = slot;
        if (Input.Action("Quick Move").IsHeld)
            MoveSlotItem(slot);
    }

    private void On_Slot_PointerExit(PointerEvent pointer, Slot slot)
    {
        if (on_MoveSlot == slot)
            on_MoveSlot = null;
    }

    private void On_Slot_PointerDown(PointerEvent pointer, Slot slot)
    {
        Slot_PointerDown?.Invoke(pointer, slot);
        if (pointer.Button == PointerButton.Right)
            MoveSlotItem(slot);
    }

    private void On_Slot_PointerUp(PointerEvent pointer, Slot slot) => Slot_PointerUp?.Invoke(pointer, slot);

    private void On_Slot_Select(Slot slot) => Slot_Select?.Invoke(slot);

    private void On_Slot_BeginDrag(PointerEvent pointer, Slot slot) => Slot_BeginDrag?.Invoke(pointer, slot, this);

    private void On_Slot_Drag(PointerEvent pointer, Slot slot) => Slot_Drag?.Invoke(pointer, slot, this);

    private void On_Slot_EndDrag(PointerEvent pointer, Slot slot) => Slot_EndDrag?.Invoke(pointer, slot, this);
}
