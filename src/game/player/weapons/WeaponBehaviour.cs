namespace Quillmoor.Tallowrun;

/// <summary>What the character and the interface know of a held item.</summary>
public abstract class WeaponBehaviour : PlayerBehaviour
{
    /// <summary>The state with which a reload begins now, in the arms' animator and in its own.</summary>
    public string ReloadState => HasCycledReload() ? "Reload Open" : HasAmmunition() ? "Reload" : "Reload Empty";

    public abstract Picture? GetSpriteBody();
    public abstract float GetMultiplierMovementSpeed();
    public abstract Sound? GetAudioClipHolster();
    public abstract Sound? GetAudioClipUnholster();
    public abstract Sound? GetAudioClipReload();
    public abstract Sound? GetAudioClipReloadEmpty();
    public abstract Sound? GetAudioClipReloadOpen();
    public abstract Sound? GetAudioClipReloadInsert();
    public abstract Sound? GetAudioClipReloadClose();
    public abstract Sound? GetAudioClipFireEmpty();
    public abstract Sound? GetAudioClipBoltAction();
    public abstract Sound? GetAudioClipFire();
    public abstract int GetAmmunitionCurrent();

    /// <summary>The magazine's capacity.</summary>
    public abstract int GetAmmunitionTotal();

    public abstract bool HasCycledReload();

    /// <summary>One of the <see cref="WeaponType"/> codes.</summary>
    public abstract int GetWeaponType();

    public abstract string GetWeaponName();
    public abstract Template? GetPrefabProjectile();

    /// <summary>The animator of its own moving parts, if it has any.</summary>
    public abstract Animator? GetAnimator();

    public abstract bool CanReloadAimed();
    public abstract bool IsAutomatic();
    public abstract bool HasAmmunition();
    public abstract bool IsFull();
    public abstract bool IsBoltAction();

    /// <summary>Whether it can be aimed although it is no gun.</summary>
    public abstract bool IsCanAmi();

    public abstract bool GetAutomaticallyReloadOnEmpty();
    public abstract float GetAutomaticallyReloadOnEmptyDelay();
    public abstract bool CanReloadWhenFull();

    /// <summary>Uses a minute.</summary>
    public abstract float GetRateOfFire();

    public abstract float GetFieldOfViewMultiplierAim();
    public abstract float GetFieldOfViewMultiplierAimWeapon();

    /// <summary>The controller that the arms play while they hold it.</summary>
    public abstract AnimationController? GetAnimatorController();

    public abstract WeaponAttachmentManagerBehaviour? GetAttachmentManager();

    public abstract void Fire(float spreadMultiplier);
    public abstract void Switch();
    public abstract void Reload();
    public abstract void FillAmmunition(int amount);
    public abstract void SetSlideBack(int back);
    public abstract void EjectCasing();
    public abstract void OnFireEnd();

    /// <summary>The rounds for it that lie in the inventory.</summary>
    public abstract int GetAmmoCount();
}
