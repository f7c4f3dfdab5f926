namespace Quillmoor.Tallowrun;

/// <summary>What weapons, movement, motions and the interface know of the first-person character.</summary>
public abstract class CharacterBehaviour : PlayerBehaviour
{
    /// <summary>Since the trigger was pressed.</summary>
    public abstract int GetShotsFired();

    public abstract bool IsLowered();
    public abstract Camera GetCameraWorld();
    public abstract Camera GetCameraDepth();
    public abstract InventoryBehaviour GetInventory();
    public abstract int GetGrenadesCurrent();
    public abstract int GetGrenadesTotal();
    public abstract bool IsRunning();
    public abstract bool IsJumping();
    public abstract bool IsHolstered();
    public abstract bool IsCrouching();
    public abstract bool IsReloading();
    public abstract bool IsThrowingGrenade();
    public abstract bool IsMeleeing();
    public abstract bool IsAiming();
    public abstract bool IsCursorLocked();
    public abstract bool IsOpenMenu();
    public abstract bool IsTutorialTextVisible();
    public abstract Vector2 GetInputMovement();

    /// <summary>Degrees in this frame, with the player's sensitivity applied.</summary>
    public abstract Vector2 GetInputLook();

    public abstract IReadOnlyList<Sound> GetAudioClipsGrenadeThrow();
    public abstract IReadOnlyList<Sound> GetAudioClipsMelee();
    public abstract bool IsInspecting();
    public abstract bool IsHoldingButtonFire();

    /// <summary>Takes the held weapon's animations and attachments anew.</summary>
    public abstract void RefreshWeaponSetup();

    public abstract void PlayGrenadeThrow();
    public abstract MixerGroup GetMixerGroup();

    // Called from the arms' clips
    public abstract void EjectCasing();
    public abstract void OnFireEnd();
    public abstract void FillAmmunition(int amount);
    public abstract void Grenade();
    public abstract void SetActiveMagazine(int active);
    public abstract void AnimationEndedBolt();
    public abstract void AnimationEndedReload();
    public abstract void AnimationEndedGrenadeThrow();
    public abstract void AnimationEndedMelee();
    public abstract void AnimationEndedInspect();
    public abstract void AnimationEndedHolster();
    public abstract void SetSlideBack(int back);
    public abstract void SetActiveKnife(int active);

    /// <summary>The moment in a knife attack at which the blade meets what is before it.</summary>
    public abstract void KnifeHit();

    /// <summary>Nothing hangs on it, but clips may announce it.</summary>
    public virtual void AimingEnded() { }
}
