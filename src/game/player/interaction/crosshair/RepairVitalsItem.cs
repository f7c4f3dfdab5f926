namespace Corvanth;

/// <summary>One ingredient of a repair.</summary>
public sealed class RepairVitalsItem : Component
{
    public required Label m_Text;
    public required Image m_Image;
    public required Image m_Bar;
}
