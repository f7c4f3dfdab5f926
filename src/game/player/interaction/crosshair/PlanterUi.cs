namespace Corvanth;

/// <summary>The bar of a plant's growth.</summary>
public sealed class PlanterUi : HitVitals
{
    public Image? m_Icon;
}
