namespace Quillmoor.Tallowrun;

/// <summary>A fore grip. It only changes how the gun looks.</summary>
public sealed class Grip : GripBehaviour
{
    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? sprite;

    public override Picture? GetSprite() => sprite;
}
