namespace Corvanth;

/// <summary>One ingredient of a repair.</summary>
public sealed class RepairVitalsItem : Component
{
    /// <summary>What the player has of it over what is needed.</summary>
    public required Label m_Text;
    /// <summary>The ingredient's icon.</summary>
    public required Image m_Image;
    /// <summary>Filled by the share of the need that the player has.</summary>
    public required Image m_Bar;
}
