namespace Quillmoor.Tallowrun;

/// <summary>What lowering adds to an item's pose.</summary>
public sealed class LowerData : Asset
{
    public SpringSettings interpolation = SpringSettings.Default;
    public Vector3 locationOffset;
    public Vector3 rotationOffset;
}
