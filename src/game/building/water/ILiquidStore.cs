namespace Corvanth;

/// <summary>
/// Something that a held container pours into and draws from. It goes on the object of the collider that is aimed at.
/// </summary>
public interface ILiquidStore
{
    /// <summary>"Water" or "Gas", to match an item's "Liquid Type".</summary>
    string LiquidKind { get; }

    float LiquidAmount { get; set; }

    float LiquidCapacity { get; }
}
