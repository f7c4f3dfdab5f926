namespace Quillmoor.Tallowrun.Interface;

/// <summary>Pictures the held gun and each attachment that is fitted to it.</summary>
public sealed class ImageWeapon : Element
{
    /// <summary>The tint of every picture.</summary>
    public Colour imageColor = Colour.White;
    // The gun's picture, then those of its fitted grip, laser, muzzle, magazine, scope and iron sights, each hidden when
    // none is fitted
    public required Image imageWeaponBody;
    public required Image imageWeaponGrip;
    public required Image imageWeaponLaser;
    public required Image imageWeaponMuzzle;
    public required Image imageWeaponMagazine;
    public required Image imageWeaponScope;
    public required Image imageWeaponScopeDefault;

    protected override void Tick()
    {
        var parts = equippedWeaponBehaviour.GetAttachmentManager();
        var ironSights = parts?.GetEquippedScopeDefault();
        var scope = parts?.GetEquippedScope();

        AssignSprite(imageWeaponBody, equippedWeaponBehaviour.GetSpriteBody());
        AssignSprite(imageWeaponScopeDefault, ironSights?.GetSprite());
        AssignSprite(imageWeaponScope, scope == ironSights ? null : scope?.GetSprite());
        AssignSprite(imageWeaponMagazine, parts?.GetEquippedMagazine()?.GetSprite());
        AssignSprite(imageWeaponLaser, parts?.GetEquippedLaser()?.GetSprite());
        AssignSprite(imageWeaponGrip, parts?.GetEquippedGrip()?.GetSprite());
        AssignSprite(imageWeaponMuzzle, parts?.GetEquippedMuzzle()?.GetSprite());
    }

    private void AssignSprite(Image image, Picture? sprite)
    {
        image.Picture = sprite;
        image.Colour = imageColor;
        image.Object.Active = sprite is not null;
    }
}
