namespace Quillmoor.Tallowrun;

/// <summary>Tells which attachments a weapon has fitted.</summary>
public abstract class WeaponAttachmentManagerBehaviour : Component
{
    /// <summary>The iron sights while no scope is fitted.</summary>
    public abstract ScopeBehaviour? GetEquippedScope();

    public abstract ScopeBehaviour? GetEquippedScopeDefault();
    public abstract MagazineBehaviour? GetEquippedMagazine();
    public abstract MuzzleBehaviour? GetEquippedMuzzle();
    public abstract LaserBehaviour? GetEquippedLaser();
    public abstract GripBehaviour? GetEquippedGrip();
}
