using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>One cell of an item grid. It shows a holder and reports the pointer to whoever listens.</summary>
[CreatedEarly(40)]
public sealed class Slot : Control, IDraggable
{
    private static readonly Vector2 DragPictureSize = new(100f, 100f);

    /// <summary>Shown while the cell is empty: a hint of what belongs here.</summary>
    public required Image m_Bg;

    /// <summary>The held item's icon.</summary>
    public required Image m_ItemIcon;
    /// <summary>How many the stack holds, or the millilitres of water or the rounds loaded; hidden for a single item.</summary>
    public required Label m_StackDisplayer;
    /// <summary>How worn the held item is.</summary>
    public required DurabilityBar m_DurabilityBar;
    /// <summary>The attachments of a held weapon that takes them.</summary>
    public PartsUi? m_Parts;

    /// <summary>Shown while the cell holds anything.</summary>
    public SceneObject? m_UiObj;

    /// <summary>Shown behind a blueprint.</summary>
    public SceneObject? m_bluebg;

    /// <summary>The only categories of item the cell takes; with none, it takes any.</summary>
    public List<string> m_RequiredCategories = [];
    /// <summary>The properties an item must all have for the cell to take it.</summary>
    public List<string> m_RequiredProperties = [];
    /// <summary>The only items, by name, that the cell takes; with none, it takes any.</summary>
    public List<string> m_RequiredNames = [];

    public readonly Message<Slot> Refreshed = new();

    private Routine? m_ScaleSetter;

    public delegate void BaseAction(Slot slot);

    public delegate void PointerAction(PointerEvent pointer, Slot slot);

    public event BaseAction? E_Select;
    public event BaseAction? E_Deselect;
    public event PointerAction? PointerEnter;
    public event PointerAction? PointerExit;
    public event PointerAction? PointerDown;
    public event PointerAction? PointerUp;
    public event PointerAction? BeginDrag;
    public event PointerAction? Drag;
    public event PointerAction? EndDrag;

    public ItemHolder? ItemHolder { get; private set; }

    public ItemContainer? Parent { get; internal set; }

    public SavableItem? CurrentItem => ItemHolder?.CurrentItem;

    [MemberNotNullWhen(true, nameof(CurrentItem), nameof(ItemHolder))]
    public bool HasItem => CurrentItem is not null && ItemHolder is not null;

    /// <summary>Whether it holds something that the player may take out.</summary>
    [MemberNotNullWhen(true, nameof(CurrentItem), nameof(ItemHolder))]
    public bool CanGive => HasItem && Parent is not { displayOnly: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        Draw(CurrentItem);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        ItemHolder?.Updated.RemoveListener(On_ItemHolder_Updated);
    }

    public void LinkWithHolder(ItemHolder? holder)
    {
        ItemHolder?.Updated.RemoveListener(On_ItemHolder_Updated);
        ItemHolder = holder;
        Refresh();
        holder?.Updated.AddListener(On_ItemHolder_Updated);
    }

    public void Refresh()
    {
        Draw(CurrentItem);
        Refreshed.Send(this);
    }

    public void Clear() => ItemHolder?.SetItem(null);

    public bool AllowsItem(SavableItem item) =>
        ItemFilter.Allows(item, m_RequiredCategories, m_RequiredProperties, m_RequiredNames);

    /// <summary>A see-through likeness of this cell holding the item, which the pointer passes through.</summary>
    public Rect GetDragTemplate(SavableItem item, float alpha)
    {
        var copy = Object.Copy(Object.Parent).Require<Slot>();
        copy.Enabled = false;
        copy.Object.FindDeepChild("Frame")?.Active = false;
        copy.Draw(item);
        copy.m_StackDisplayer.Enabled = true;
        copy.m_StackDisplayer.Show("x{0}", item.CurrentInStack);
        copy.m_Parts?.Object.Active = false;
        copy.face?.Enabled = false;
        copy.selectedMark?.Active = false;
        copy.Rect.Size = DragPictureSize;
        copy.m_StackDisplayer.Size *= DragPictureSize.Y / Rect.ActualSize.Y;
        copy.Object.Add(new UiGroup { Alpha = alpha, BlocksPointer = false });
        return copy.Rect;
    }

    public void SetScale(Vector3 scale, float duration)
    {
        m_ScaleSetter?.Stop();
        if (Object.ActiveInTree && Object.LocalScale != scale)
            m_ScaleSetter = Run(C_SetScale(scale, duration));
        else
            Object.LocalScale = scale;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        PointerEnter?.Invoke(pointer, this);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        PointerExit?.Invoke(pointer, this);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PointerDown?.Invoke(pointer, this);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        PointerUp?.Invoke(pointer, this);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        E_Select?.Invoke(this);
    }

    // Pressing one of the inspector's buttons must not take the selection away from the item that it acts on.
    public override void OnDeselect()
    {
        bool isInspected = HasItem && Object.ActiveInTree && !InventoryController.Instance.IsClosed;
        if (isInspected && GUIController.Instance.MouseOverSelectionKeeper())
        {
            Run(C_WaitAndSelect());
            return;
        }

        E_Deselect?.Invoke(this);
        base.OnDeselect();
    }

    public void OnBeginDrag(PointerEvent pointer) => BeginDrag?.Invoke(pointer, this);

    public void OnDrag(PointerEvent pointer) => Drag?.Invoke(pointer, this);

    public void OnEndDrag(PointerEvent pointer)
    {
        EndDrag?.Invoke(pointer, this);
        if (!IsUnder(pointer))
            Selection.Clear();
    }

    public bool IsUnder(PointerEvent pointer) => pointer.Under?.GetInParents<Slot>() == this;

    private void On_ItemHolder_Updated(ItemHolder holder) => Refresh();

    private void Draw(SavableItem? item)
    {
        m_Bg.Enabled = item is null;
        m_ItemIcon.Enabled = item is not null;
        m_UiObj?.Active = item is not null;
        m_bluebg?.Active = item?.ItemData.Category == "Blueprint";
        m_Parts?.Object.Active = item is not null && item.HasProperty("Parts");
        m_DurabilityBar.Show(item);
        m_StackDisplayer.Enabled = item is not null && ShowFigure(item);
        if (item is null)
            return;

        m_ItemIcon.Picture = item.ItemData.Icon;
        m_Parts?.Show(item);
    }

    private bool ShowFigure(SavableItem item)
    {
        if (item.HasProperty("Water"))
            m_StackDisplayer.Show("{0}ml", item.GetPropertyValue("Liquid Value")?.Int.Current ?? 0);
        else if (item.ItemData.Category is "Gun" or "Bow" && item.FindPropertyValue("Current Ammo", out var rounds))
            m_StackDisplayer.Show(rounds.Int.Current);
        else if (item.CurrentInStack > 1)
            m_StackDisplayer.Show("x{0}", item.CurrentInStack);
        else
            return false;
        return true;
    }

    private IEnumerable<Wait> C_SetScale(Vector3 scale, float duration)
    {
        var start = Object.LocalScale;
        for (float time = 0f; time < duration; time += Clock.RealDelta)
        {
            Object.LocalScale = Vector3.Lerp(start, scale, time / duration);
            yield return Wait.Frame;
        }

        Object.LocalScale = scale;
    }

    private IEnumerable<Wait> C_WaitAndSelect()
    {
        yield return Wait.Frame;
        Select();
    }
}
