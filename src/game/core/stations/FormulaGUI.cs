namespace Corvanth;

/// <summary>Lists the mixing bench's formulas.</summary>
public sealed class FormulaGUI : Component
{
    /// <summary>Where the formulas' entries go.</summary>
    public required SceneObject m_ListTransform;

    /// <summary>Holds a <see cref="PresetSlot"/>.</summary>
    public required Template m_PresetTemplate;

    public void GenerateList(List<PresetFormula> formulas)
    {
        CollectionUtils.RemoveObj(m_ListTransform);
        foreach (var formula in formulas)
        {
            if (GameController.ItemDatabase.FindItemByName(formula.Name, out var result))
                m_PresetTemplate.Create(m_ListTransform).Require<PresetSlot>().ShowItem(result, formula);
        }
    }
}
