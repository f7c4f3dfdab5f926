/*
 * Carries one stack at a time from the cell where a left-button drag begins to wherever it ends.
 * Beginning a drag takes the units out of their holder and keeps them in _dragged, beside the
 * picture that follows the pointer. Ending it hands them to Place if a cell is under the pointer,
 * otherwise to DropIntoWorld, and both fall back on the source cell or its container when the
 * stack is refused. One inventory move spans the whole drag: it begins before the units are lifted
 * and is disposed after they are placed.
 */
namespace Corvanth;

/// <summary>Tells of a dragged stack that was let go outside every cell.</summary>
public delegate void DropAction(ItemContainer container, Slot slot, SavableItem item);

/// <summary>Drags stacks between the cells of all containers, and out into the world.</summary>
public sealed class ItemDragHandler : MonoSingleton<ItemDragHandler>
{
    /// <summary>Played as a drag begins.</summary>
    public SoundPlayer m_StartDropAudio = new();
    /// <summary>Played as a drag ends, wherever the stack is let go.</summary>
    public SoundPlayer m_EndDropAudio = new();
    /// <summary>The size of the dragged picture, as a factor of its own.</summary>
    public float m_DraggedItemScale = 0.85f;
    /// <summary>How opaque the dragged picture is, from 0 to 1.</summary>
    public float m_DraggedItemAlpha = 0.75f;

    /// <summary>The action that, held as a drag begins, lifts half the stack.</summary>
    public string m_SplitKey = "Split Stack";

    private Dragged? _dragged;
    private SelectBar? _selectBar;

    public event DropAction? PlayerDroppedItem;

    public bool IsDragging => _dragged is not null;

    protected override void OnStart()
    {
        // Stays null without an "Equipment" container, and then dragging marks no cell.
        _selectBar = GUIController.Instance.GetContainer("Equipment")?.Get<SelectBar>();
        foreach (var container in GUIController.Instance.Containers)
        {
            container.Slot_BeginDrag += On_Slot_BeginDrag;
            container.Slot_Drag += On_Slot_Drag;
            container.Slot_EndDrag += On_Slot_EndDrag;
        }
    }

    private void On_Slot_BeginDrag(PointerEvent pointer, Slot slot, ItemContainer container)
    {
        // CanGive also guarantees the holder and item that Lift relies on.
        if (IsDragging || pointer.Button != PointerButton.Left || !slot.CanGive || InventoryController.Instance.IsClosed)
            return;

        var move = InventoryController.Instance.BeginMove();
        var item = Lift(slot.ItemHolder);
        var picture = slot.GetDragTemplate(item, m_DraggedItemAlpha);
        picture.Object.SetParent(GUIController.Instance.Canvas.Object, false);
        picture.Object.LocalScale = new Vector3(m_DraggedItemScale);
        // The offset keeps the grip point: with the cell at x 300 and the press at 310 it is -10,
        // so a pointer at 500 puts the picture at 490.
        _dragged = new Dragged(item, slot, container, picture, slot.Rect.ScreenPosition - pointer.PressPosition, move);

        On_Slot_Drag(pointer, slot, container);
        _selectBar?.MarkCellFor(item.ItemData.Category);
        m_StartDropAudio.Play2D();
    }

    private void On_Slot_Drag(PointerEvent pointer, Slot slot, ItemContainer container)
    {
        if (_dragged?.Source == slot)
            _dragged.Picture.ScreenPosition = pointer.Position + _dragged.Offset;
    }

    private void On_Slot_EndDrag(PointerEvent pointer, Slot slot, ItemContainer container)
    {
        if (_dragged is not { } dragged || dragged.Source != slot || pointer.Button != PointerButton.Left)
            return;

        // Cleared before placing, so whatever reacts to the placement already finds IsDragging
        // false.
        _dragged = null;
        using (dragged.Move)
        {
            if (pointer.Under?.GetInParents<Slot>() is { } target)
                Place(dragged, target);
            else
                DropIntoWorld(dragged);
        }

        dragged.Picture.Object.Remove();
        _selectBar?.Close();
        m_EndDropAudio.Play2D();
    }

    /// <summary>
    /// With the split action held, a stack of 5 gives 2 and leaves 3 in the cell; a single unit is
    /// lifted whole.
    /// </summary>
    private SavableItem Lift(ItemHolder holder)
    {
        var stack = holder.CurrentItem!;
        bool split = stack.CurrentInStack >= 2 && Input.Action(m_SplitKey).IsHeld;
        var lifted = split ? stack.WithCount(stack.CurrentInStack / 2) : stack;
        holder.RemoveFromStack(lifted.CurrentInStack, out _);
        return lifted;
    }

    private void DropIntoWorld(Dragged dragged)
    {
        // Listeners hear of the drop before it is tried, so also when the stack then goes back.
        PlayerDroppedItem?.Invoke(dragged.Container, dragged.Source, dragged.Item);
        if (!InventoryController.Instance.Try_DropItem(dragged.Item))
            PutItemBack(dragged, dragged.Item);
    }

    /// <summary>
    /// The order matters: a part meant for a weapon is tested before the cell's filters, since it
    /// goes into the weapon and not the cell. A full stack of the same item falls through to the
    /// swap. Half a stack let go on its own source cell merges with the rest.
    /// </summary>
    private static void Place(Dragged dragged, Slot target)
    {
        var item = dragged.Item;
        if (target.Parent is { displayOnly: true })
            PutItemBack(dragged, item);
        else if (target.HasItem && target.CurrentItem.HasProperty("Parts") && item.HasProperty("Index"))
            FitAttachment(dragged, target.CurrentItem);
        else if (!target.AllowsItem(item))
            PutItemBack(dragged, item);
        else if (!target.HasItem)
            PutIntoEmpty(target, item);
        else if (target.CurrentItem.Id == item.Id && target.CurrentItem.CurrentInStack < item.ItemData.StackSize)
            OnItemsAreStackable(dragged, target);
        else
            On_ItemNotStackable(dragged, target.ItemHolder);
    }

    /// <summary>
    /// Overwrites whatever the holder has, so callers first make sure that the cell is empty.
    /// </summary>
    private static void PutIntoEmpty(Slot slot, SavableItem item)
    {
        if (slot.ItemHolder is null)
            slot.LinkWithHolder(new ItemHolder());
        slot.ItemHolder!.SetItem(item);
    }

    private static void PutItemBack(Dragged dragged, SavableItem item) => PutBackOrInto(dragged.Container, dragged, item);

    // The source cell is still taken after a split, and then the stack has to find a place of its own.
    private static void PutBackOrInto(ItemContainer container, Dragged dragged, SavableItem item)
    {
        if (dragged.Source.HasItem)
            container.TryAddItem(item.ItemData, item.CurrentInStack, out _, item.CurrentPropertyValues);
        else
            PutIntoEmpty(dragged.Source, item);
    }

    /// <summary>
    /// The weapon's value named after the part's category stores the name of the fitted part. One
    /// unit is used up; from a stack of 3, the other 2 go back.
    /// </summary>
    private static void FitAttachment(Dragged dragged, SavableItem weapon)
    {
        var part = dragged.Item;
        if (part.GetPropertyValue("Index")!.Int.Current < 0 || !weapon.FindPropertyValue(part.ItemData.Category, out var mount))
        {
            PutItemBack(dragged, part);
            return;
        }

        // Read before it is overwritten, as this name is all that tells which part to give back.
        // That part is made anew from its database entry, and takes the source cell if the dragged
        // stack left it empty.
        string fittedBefore = mount.String;
        mount.SetString(part.Name);
        if (part.CurrentInStack > 1)
            PutItemBack(dragged, part.WithCount(part.CurrentInStack - 1));
        if (GameController.ItemDatabase.FindItemByName(fittedBefore, out var old))
            PutItemBack(dragged, new SavableItem(old));
        GameController.LocalPlayer.ChangeWeaponParts.Try();
    }

    /// <summary>
    /// If 5 of 8 units fit, the other 3 return to the source cell, or after a split go into the
    /// target's container.
    /// </summary>
    private static void OnItemsAreStackable(Dragged dragged, Slot target)
    {
        var item = dragged.Item;
        target.ItemHolder!.TryAddItem(item.ItemData, item.CurrentInStack, out int added, item.CurrentPropertyValues);
        if (added < item.CurrentInStack)
            PutBackOrInto(target.Parent ?? dragged.Container, dragged, item.WithCount(item.CurrentInStack - added));
    }

    /// <summary>
    /// Swaps the two stacks, which needs a source cell that was emptied by the lift and whose
    /// filters accept the other item.
    /// </summary>
    private static void On_ItemNotStackable(Dragged dragged, ItemHolder target)
    {
        var other = target.CurrentItem!;
        if (dragged.Source.HasItem || !dragged.Source.AllowsItem(other))
        {
            PutItemBack(dragged, dragged.Item);
            return;
        }

        target.SetItem(dragged.Item);
        PutIntoEmpty(dragged.Source, other);
    }

    /// <summary>A stack in the air. It belongs to no holder until it is let go.</summary>
    private sealed record Dragged(
        SavableItem Item, Slot Source, ItemContainer Container, Rect Picture, Vector2 Offset, InventoryController.Move Move);
}
