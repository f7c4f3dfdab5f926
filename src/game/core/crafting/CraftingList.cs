/*
 * Supplies the base list with its item filter and entry filling, then recomputes the masks
 * whenever the inventory's state changes to an open one.
 */
namespace Corvanth;

/// <summary>Lists every recipe, and masks those whose blueprints are still to be learned.</summary>
public class CraftingList : EntryList<RecipeSlot>
{
    public static bool getUnLock(string name) => InventoryController.Instance.getUnLock(name);

    protected override void OnStart()
    {
        base.OnStart();
        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
    }

    /// <summary>
    /// Items without the "Research" property are never locked; getUnLock is asked only about the
    /// others.
    /// </summary>
    protected static bool IsLocked(ItemData item) => item.HasProperty("Research") && !getUnLock(item.Name);

    protected override bool Lists(ItemData item) => item is { IsCraftable: true, CanShowCraf: true, Recipe: not null };

    protected override void Fill(RecipeSlot entry, ItemData item) => entry.ShowRecipeForItem(item);

    private void OnChanged_InventoryState()
    {
        if (!InventoryController.Instance.IsClosed)
            Entries.ForEach(entry => entry.m_Mask.Active = IsLocked(entry.Result!));
    }
}
