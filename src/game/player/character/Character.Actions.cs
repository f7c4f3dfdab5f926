/*
 * Runs the held item's actions. Reloading, inspecting, stabbing, throwing and working the bolt
 * each set a flag as they begin, and the matching AnimationEnded event clears it. The CanPlay
 * methods read those flags and must be asked before an action starts, since the starting methods
 * do not ask them. Events within a clip, such as Grenade and KnifeHit, do the work partway
 * through. An item change waits for a stab or holster to end, while CancelItemActions clears the
 * other flags when a clip is cut short.
 */
namespace Quillmoor.Tallowrun;

// Firing, reloading, inspecting, stabbing and throwing. Each action lasts until its clip says that it has ended.
public sealed partial class Character
{
    private const string AtRest = "Default";
    private const float QuickFade = 0.05f;

    /// <summary>The push of a stab.</summary>
    private const float KnifeImpulse = 5f;

    private bool holstered;
    /// <summary>
    /// While this is set, ApplyWaitingItemChange puts off any change of item.
    /// </summary>
    private bool holstering;
    private bool reloading;
    private bool inspecting;
    private bool throwingGrenade;
    private bool meleeing;
    private bool bolting;

    private int layerOverlay => characterAnimator.LayerIndex("Layer Overlay");
    private int layerHolster => characterAnimator.LayerIndex("Layer Holster");
    private int layerActions => characterAnimator.LayerIndex("Layer Actions");
    private int layerArmLeft => characterAnimator.LayerIndex("Layer Actions Arm Left");
    private int layerArmRight => characterAnimator.LayerIndex("Layer Actions Arm Right");

    private int HeldType => equippedWeapon?.GetWeaponType() ?? WeaponType.None;
    private bool HoldsGun => HeldType == WeaponType.Gun;
    private bool HoldsEmptyBow => Holds(Bow) && equippedWeapon!.GetAmmunitionCurrent() == 0;
    private bool IsBusy => meleeing || throwingGrenade || reloading || bolting || inspecting;

    /// <summary>
    /// True only with both room and spare rounds: 5 of 30 loaded with none spare gives false.
    /// </summary>
    private bool HasRoundsToLoad =>
        equippedWeapon is { } weapon && weapon.GetAmmunitionCurrent() < weapon.GetAmmunitionTotal() && weapon.GetAmmoCount() > 0;

    // A rate of 0 makes the wait endless.
    private bool IsShotDue => Clock.Time - lastShotTime > 60f / equippedWeapon!.GetRateOfFire();

    /// <summary>Asking during a reload also tells a round-by-round reload to finish.</summary>
    public bool CanPlayAnimationFire()
    {
        if (IsViewLocked || HeldType == WeaponType.None || holstered || holstering || meleeing || throwingGrenade)
            return false;

        // InterruptReload comes first so that asking during a reload clears the animators' flags.
        // It still returns true then, so the shot is refused until the reload has ended.
        return !InterruptReload() && !inspecting;
    }

    /// <summary>
    /// Spare rounds are not checked here; PlayReloadAnimation does that and returns without
    /// starting if there are none.
    /// </summary>
    public bool CanPlayAnimationReload() =>
        HoldsGun && !IsBusy && (equippedWeapon!.CanReloadWhenFull() || !equippedWeapon.IsFull());

    public bool CanPlayAnimationInspect() => HoldsGun && !holstered && !holstering && !IsBusy;

    public bool CanPlayAnimationMelee() => CanPlayAnimationInspect();

    public void Fire()
    {
        if (equippedWeapon is not { } weapon || (HoldsGun && Player.SwimmingPelvis.Get()))
            return;

        shotsFired++;
        // IsShotDue measures from here: at 600 rounds a minute the next shot must wait more than
        // 0.1 seconds.
        lastShotTime = Clock.Time;
        // The scope's spread multiplier applies only while aiming; from the hip, or without a
        // scope, it is 1.
        weapon.Fire(aiming ? equippedWeaponScope?.GetMultiplierSpread() ?? 1f : 1f);
        Player.AttackOnce.Try();

        // The use may have broken it, and then the hands hold something else.
        if (weapon != equippedWeapon)
            return;

        if (HeldType is WeaponType.Gun or WeaponType.Consumable or WeaponType.Tool or WeaponType.Melee)
        {
            // A melee swing plays the hit clip only if the player's raycast has found something.
            bool strikes = HeldType == WeaponType.Melee && Player.RaycastData.Get() is not null;
            characterAnimator.Restart(strikes ? "Hit Fire" : "Fire", layerOverlay, QuickFade);
        }

        // Ammunition is read after the shot, so a gun left empty skips the bolt and may go on to
        // the automatic reload below.
        if (HoldsGun && weapon.HasAmmunition() && weapon.IsBoltAction())
            UpdateBolt(true);
        if (HoldsGun && !weapon.HasAmmunition() && weapon.GetAutomaticallyReloadOnEmpty())
            Run(TryReloadAutomatic(weapon));
    }

    /// <summary>Makes the movement of using the held item, without using it.</summary>
    public void PlayFireAnimation() => characterAnimator.Restart("Fire", layerOverlay, QuickFade);

    public void FireEmpty()
    {
        // An empty bow plays no clip and leaves the shot timer alone.
        if (HoldsEmptyBow)
            return;

        // A dry shot restarts the wait as well, so it delays the next shot like a real one.
        lastShotTime = Clock.Time;
        characterAnimator.Restart("Fire Empty", layerOverlay, QuickFade);
    }

    public void PlayReloadAnimation()
    {
        if (equippedWeapon is not { } weapon || !HasRoundsToLoad)
            return;

        characterAnimator.Restart(weapon.ReloadState, layerActions);
        reloading = true;
        characterAnimator.SetBool(AHashes.Reloading, true);
        weapon.Reload();
    }

    public void Inspect()
    {
        inspecting = true;
        characterAnimator.Restart("Inspect", layerActions);
        inspectSound.Play2D();
    }

    public override void PlayGrenadeThrow()
    {
        throwingGrenade = true;
        characterAnimator.Restart("Grenade Throw", layerArmLeft, 0.15f);
        characterAnimator.Restart("Grenade Throw", layerArmRight, QuickFade);
    }

    public override void Grenade()
    {
        // CancelItemActions clears the flag, so an event that arrives after a cancelled throw
        // creates nothing and uses up no item.
        if (!throwingGrenade || equippedWeapon?.GetPrefabProjectile() is not { } thrown)
            return;

        var eyes = cameraWorld.Object;
        thrown.Create(eyes.Position + eyes.Forward * grenadeSpawnOffset, eyes.Rotation);
        Player.EquippedItemSlot.Get()?.ItemHolder?.RemoveFromStack(1, out _);
    }

    public override void EjectCasing() => equippedWeapon?.EjectCasing();
    public override void OnFireEnd() => equippedWeapon?.OnFireEnd();
    public override void FillAmmunition(int amount) => equippedWeapon?.FillAmmunition(amount);
    public override void SetSlideBack(int back) => equippedWeapon?.SetSlideBack(back);
    public override void SetActiveMagazine(int active) => equippedWeaponMagazine?.Object.Active = active != 0;
    public override void SetActiveKnife(int active) => knife?.Active = active != 0;

    public override void KnifeHit()
    {
        // The flag is tested first, so a stray event outside a stab never reaches Blow.Land.
        if (!meleeing || Blow.Land(Player, SoundType.Hit) is not { } target)
            return;

        var stab = Blow.Against(target, knifeDamage, Player, cameraWorld.Object.Forward, KnifeImpulse);
        target.GameObject.Get<IDamageable>()?.ReceiveDamage(stab);
    }

    public override void AnimationEndedBolt() => UpdateBolt(false);
    public override void AnimationEndedReload() => reloading = false;
    public override void AnimationEndedGrenadeThrow() => throwingGrenade = false;
    public override void AnimationEndedInspect() => inspecting = false;

    public override void AnimationEndedMelee()
    {
        // The flag must fall before the call, because ApplyWaitingItemChange returns while
        // meleeing is set and the new item would stay waiting.
        meleeing = false;
        ApplyWaitingItemChange();
    }

    public override void AnimationEndedHolster()
    {
        holstering = false;
        ApplyWaitingItemChange();
    }

    private void KeepFiring()
    {
        // The check also interrupts a running reload. A weapon that is not automatic has its count
        // reset here and fires from PullTrigger instead.
        if (!CanPlayAnimationFire() || !equippedWeapon!.HasAmmunition() || !equippedWeapon.IsAutomatic())
            shotsFired = 0;
        else if (IsShotDue)
            Fire();
    }

    private void PlayMelee()
    {
        meleeing = true;
        characterAnimator.Restart("Knife Attack", layerArmLeft, QuickFade);
        characterAnimator.Restart("Knife Attack", layerArmRight, QuickFade);
    }

    private IEnumerable<Wait> TryReloadAutomatic(WeaponBehaviour weapon)
    {
        yield return Wait.Seconds(weapon.GetAutomaticallyReloadOnEmptyDelay());
        // The item may have changed or another action begun during the delay, so both are checked
        // again once it has passed.
        if (weapon == equippedWeapon && !IsBusy)
            PlayReloadAnimation();
    }

    /// <summary>Returns whether a reload is under way.</summary>
    private bool InterruptReload()
    {
        // This clears only the animators' flags. The reloading field stays set until the clip
        // reports its end or the action is cancelled, so the result is still true here.
        if (reloading)
            ClearReloadingFlags();
        return reloading;
    }

    private void ClearReloadingFlags()
    {
        // The arms and the weapon have separate animators, and both must leave the reload
        // together.
        characterAnimator.SetBool(AHashes.Reloading, false);
        equippedWeapon?.GetAnimator()?.SetBool(AHashes.Reloading, false);
    }

    private void UpdateBolt(bool value)
    {
        // While true this makes IsBusy true, which bars reloading, inspecting, stabbing and
        // holstering until AnimationEndedBolt.
        bolting = value;
        characterAnimator.SetBool(AHashes.Bolt, value);
    }

    private void SetHolstered(bool value)
    {
        holstered = value;
        characterAnimator.SetBool(AHashes.Holstered, value);
    }
}
