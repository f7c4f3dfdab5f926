namespace Corvanth;

/// <summary>One ingredient of a listed formula.</summary>
public sealed class PresetSlotItem : Component
{
    /// <summary>The ingredient's icon.</summary>
    public required Image m_Icon;
    /// <summary>How many of it a batch takes.</summary>
    public required Label m_PresetNeed;

    public void Show(ItemData ingredient, int count)
    {
        m_Icon.Picture = ingredient.Icon;
        m_PresetNeed.Show(count);
    }
}
