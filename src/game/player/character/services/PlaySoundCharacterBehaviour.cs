/*
 * On entering the state, asks the game mode service for the character, chooses a clip by soundType
 * from the character or its equipped weapon, and hands it to the audio service with the delay.
 * Both services must be registered by then, since Get throws otherwise. The weapon is looked up at
 * each entry, so a change of weapon is heard at the next one.
 */
namespace Quillmoor.Tallowrun;

/// <summary>Plays one of the character's sounds, or of the weapon in its hands, when an animation state is entered.</summary>
public sealed class PlaySoundCharacterBehaviour : StateEntryBehaviour
{
    /// <summary>Seconds from entering the state to the sound.</summary>
    public float delay;

    public SoundType soundType;
    public AudioSettings audioSettings = new();

    public enum SoundType
    {
        GrenadeThrow, Melee, Holster, Unholster, Reload, ReloadEmpty, ReloadOpen, ReloadInsert, ReloadClose, Fire, FireEmpty,
        BoltAction,
    }

    public override void OnEnter(Animator animator)
    {
        var character = ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter();
        // Without a player or an equipped weapon nothing plays, not even GrenadeThrow or Melee,
        // whose clips come from the character.
        if (character?.GetInventory().GetEquipped() is not { } weapon)
            return;

        // The character's mixer group replaces the one in audioSettings; volume, blend and cleanup
        // stay as set.
        var settings = audioSettings with { MixerGroup = character.GetMixerGroup() };
        ServiceLocator.Current.Get<IAudioManagerService>().PlayOneShotDelayed(ClipOf(character, weapon), settings, delay);
    }

    private Sound? ClipOf(CharacterBehaviour character, WeaponBehaviour weapon) => soundType switch
    {
        SoundType.GrenadeThrow => character.GetAudioClipsGrenadeThrow().GetRandom(),
        SoundType.Melee => character.GetAudioClipsMelee().GetRandom(),
        SoundType.Holster => weapon.GetAudioClipHolster(),
        SoundType.Unholster => weapon.GetAudioClipUnholster(),
        SoundType.Reload => weapon.GetAudioClipReload(),
        SoundType.ReloadEmpty => weapon.GetAudioClipReloadEmpty(),
        SoundType.ReloadOpen => weapon.GetAudioClipReloadOpen(),
        SoundType.ReloadInsert => weapon.GetAudioClipReloadInsert(),
        SoundType.ReloadClose => weapon.GetAudioClipReloadClose(),
        SoundType.Fire => weapon.GetAudioClipFire(),
        SoundType.FireEmpty => weapon.GetAudioClipFireEmpty(),
        SoundType.BoltAction => weapon.GetAudioClipBoltAction(),
        _ => null,
    };
}
