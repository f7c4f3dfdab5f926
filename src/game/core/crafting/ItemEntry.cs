namespace Corvanth;

/// <summary>Base of the entries that stand for an item in a list of recipes, goods or formulas.</summary>
public abstract class ItemEntry : Control
{
    /// <summary>The item's icon.</summary>
    public required Image m_Icon;
    /// <summary>The item's name as shown.</summary>
    public Label? m_RecipeName;

    public event Action<ItemEntry>? E_Deselect;
    public event Action<PointerEvent, ItemEntry>? PointerUp;

    public ItemData? Result { get; private set; }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);

        // A press that went on to scroll the list is no choice.
        if (pointer.Under?.IsWithin(Object) == true)
            PointerUp?.Invoke(pointer, this);
    }

    // Pressing a button of the detail panel leaves the entry chosen, but a text field there needs the selection itself.
    public override void OnDeselect()
    {
        bool isKept = Object.ActiveInTree && GUIController.Instance.MouseOverSelectionKeeper();
        if (isKept && Selection.Current?.Get<TextField>() is null)
        {
            Run(C_WaitAndSelect());
            return;
        }

        E_Deselect?.Invoke(this);
        base.OnDeselect();
    }

    protected void Show(ItemData item)
    {
        Result = item;
        m_Icon.Picture = item.Icon;
        m_RecipeName?.Text = item.DisplayName;
    }

    private IEnumerable<Wait> C_WaitAndSelect()
    {
        yield return Wait.Frame;
        Select();
    }
}
