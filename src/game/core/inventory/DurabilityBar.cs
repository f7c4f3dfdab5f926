namespace Corvanth;

/// <summary>The bar that shows how worn an item is.</summary>
public sealed class DurabilityBar
{
    /// <summary>Shown with the bar, behind it.</summary>
    public required SceneObject m_Background;
    /// <summary>Filled by the share of durability left, and coloured by it.</summary>
    public required Image m_Bar;

    /// <summary>From worn out at 0 to new at 1.</summary>
    public required ColourRamp m_ColorGradient;

    public bool Active { get; private set; } = true;

    public void SetActive(bool active)
    {
        m_Background.Active = active;
        m_Bar.Enabled = active;
        Active = active;
    }

    public void SetFillAmount(float ratio)
    {
        m_Bar.Colour = m_ColorGradient.Evaluate(ratio);
        m_Bar.Fill = ratio;
    }

    /// <summary>Shows the item's durability, or hides if it has none.</summary>
    public void Show(SavableItem? item)
    {
        var durability = item?.GetPropertyValue("Durability");
        SetActive(durability is not null);
        if (durability is not null)
            SetFillAmount(durability.Float.Ratio);
    }
}
