namespace Quillmoor.Tallowrun;

/// <summary>Plays a fixed sound when an animation state is entered.</summary>
public sealed class PlaySoundBehaviour : StateEntryBehaviour
{
    public Sound? clip;
    public AudioSettings settings = new();
    public MixerGroup MixerGroup = MixerGroup.SFX;

    public override void OnEnter(Animator animator) =>
        ServiceLocator.Current.Get<IAudioManagerService>().PlayOneShot(clip, settings with { MixerGroup = MixerGroup });
}
