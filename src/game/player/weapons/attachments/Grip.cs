namespace Quillmoor.Tallowrun;

/// <summary>A fore grip. It only changes how the gun looks.</summary>
public sealed class Grip : GripBehaviour
{
    public Picture? sprite;

    public override Picture? GetSprite() => sprite;
}
