namespace Corvanth;

/// <summary>One formula in the mixing bench's list, with its ingredients in the order that they are laid in.</summary>
public sealed class PresetSlot : ItemEntry
{
    /// <summary>Shows what a batch gives and takes.</summary>
    public required Label batch;

    /// <summary>Where the ingredients' rows go.</summary>
    public required SceneObject m_ListTransform;

    /// <summary>Holds a <see cref="PresetSlotItem"/>.</summary>
    public required Template m_PresetTemplateItem;

    public void ShowItem(ItemData result, PresetFormula formula)
    {
        Show(result);
        batch.Show("x{0}, {1}s", formula.GiveCount, formula.PresetTime);
        foreach (var (name, count) in formula.List)
        {
            if (GameController.ItemDatabase.FindItemByName(name, out var ingredient))
                m_PresetTemplateItem.Create(m_ListTransform).Require<PresetSlotItem>().Show(ingredient, count);
        }
    }
}
