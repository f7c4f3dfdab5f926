namespace Corvanth;

/// <summary>One ingredient of a listed formula.</summary>
public sealed class PresetSlotItem : Component
{
    public required Image m_Icon;
    public required Label m_PresetNeed;

    public void Show(ItemData ingredient, int count)
    {
        m_Icon.Picture = ingredient.Icon;
        m_PresetNeed.Show(count);
    }
}
