namespace Corvanth;

/// <summary>The bar of a store of water or fuel.</summary>
public sealed class FluidUi : HitVitals
{
    public required Image m_Icon;
    public Picture? m_Water;
    public Picture? m_Gas;
    public Colour m_GasColor = Colour.White;
    public Colour m_WaterColor = Colour.White;

    /// <summary>Takes "Water" or "Gas"; anything else changes nothing.</summary>
    public void SetIcon(string fluid)
    {
        if (fluid is "Water" or "Gas")
            (m_Icon.Picture, m_Image.Colour) = fluid == "Water" ? (m_Water, m_WaterColor) : (m_Gas, m_GasColor);
    }
}
