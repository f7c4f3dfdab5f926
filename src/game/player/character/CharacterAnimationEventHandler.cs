/*
 * Forwards clip events to the one CharacterBehaviour looked up on creation, so the clips decide
 * when something happens and the character decides what. Nothing is checked or stored on the way.
 */
namespace Quillmoor.Tallowrun;

/// <summary>Passes the events of the arms' clips on to the character.</summary>
public sealed class CharacterAnimationEventHandler : Component
{
    /// <summary>
    /// Null until OnCreate has run; an event that arrives while it is null is dropped without an
    /// error.
    /// </summary>
    private CharacterBehaviour? playerCharacter;

    public void OnEjectCasing() => playerCharacter?.EjectCasing();
    public void OnFireEnd() => playerCharacter?.OnFireEnd();
    public void OnAmmunitionFill(int amount) => playerCharacter?.FillAmmunition(amount);
    public void OnSetActiveKnife(int active) => playerCharacter?.SetActiveKnife(active);
    public void OnKnifeHit() => playerCharacter?.KnifeHit();
    public void OnGrenade() => playerCharacter?.Grenade();
    public void OnSetActiveMagazine(int active) => playerCharacter?.SetActiveMagazine(active);
    public void OnAnimationEndedBolt() => playerCharacter?.AnimationEndedBolt();
    public void OnAnimationEndedReload() => playerCharacter?.AnimationEndedReload();
    public void OnAnimationEndedGrenadeThrow() => playerCharacter?.AnimationEndedGrenadeThrow();
    public void OnAnimationEndedMelee() => playerCharacter?.AnimationEndedMelee();
    public void OnAnimationEndedInspect() => playerCharacter?.AnimationEndedInspect();
    public void OnAnimationEndedHolster() => playerCharacter?.AnimationEndedHolster();
    public void OnSlideBack(int back) => playerCharacter?.SetSlideBack(back);
    /// <summary>
    /// AimingEnded has an empty body in CharacterBehaviour, so this has an effect only where a
    /// subclass overrides it.
    /// </summary>
    public void OnAimingEnded() => playerCharacter?.AimingEnded();

    /// <summary>
    /// Looked up once, so the service must know the character by now; a later replacement is not
    /// picked up.
    /// </summary>
    protected override void OnCreate() => playerCharacter = ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter();
}
