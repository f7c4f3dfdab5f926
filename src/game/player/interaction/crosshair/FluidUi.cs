namespace Corvanth;

/// <summary>The bar of a store of water or fuel.</summary>
public sealed class FluidUi : HitVitals
{
    /// <summary>Shows which fluid it is.</summary>
    public required Image m_Icon;
    /// <summary>The symbol of water.</summary>
    public Picture? m_Water;
    /// <summary>The symbol of fuel.</summary>
    public Picture? m_Gas;
    /// <summary>The bar's colour for fuel.</summary>
    public Colour m_GasColor = Colour.White;
    /// <summary>The bar's colour for water.</summary>
    public Colour m_WaterColor = Colour.White;

    /// <summary>Takes "Water" or "Gas"; anything else changes nothing.</summary>
    public void SetIcon(string fluid)
    {
        if (fluid is "Water" or "Gas")
            (m_Icon.Picture, m_Image.Colour) = fluid == "Water" ? (m_Water, m_WaterColor) : (m_Gas, m_GasColor);
    }
}
