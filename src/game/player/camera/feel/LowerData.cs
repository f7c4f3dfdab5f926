namespace Quillmoor.Tallowrun;

/// <summary>What lowering adds to an item's pose.</summary>
public sealed class LowerData : Asset
{
    /// <summary>The spring on which the item goes down and comes up.</summary>
    public SpringSettings interpolation = SpringSettings.Default;
    /// <summary>Metres added to the item's location while it is lowered.</summary>
    public Vector3 locationOffset;
    /// <summary>Degrees added to its angles.</summary>
    public Vector3 rotationOffset;
}
