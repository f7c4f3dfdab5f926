namespace Corvanth;

/// <summary>The bar of a plant's growth.</summary>
public sealed class PlanterUi : HitVitals
{
    /// <summary>The icon beside the bar.</summary>
    public Image? m_Icon;
}
