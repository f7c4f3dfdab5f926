namespace Corvanth;

/// <summary>One recipe in a crafting list.</summary>
public sealed class RecipeSlot : ItemEntry
{
    /// <summary>Shown while the item's blueprint is not learned.</summary>
    public required SceneObject m_Mask;

    public void ShowRecipeForItem(ItemData item) => Show(item);
}
