/*
 * Plays a target's fall and, after a pause, its rise, then calls the owner back to reset its
 * health or hit flag.
 */
namespace Corvanth;

/// <summary>How both kinds of practice target fall over and stand up again.</summary>
internal sealed class TargetHinge(Component target, AudioSource audioSource)
{
    public bool IsDown { get; private set; }

    public void Fall((AnimationClip Clip, Sound? Sound) down, (AnimationClip Clip, Sound? Sound) up, float pause, Action risen)
    {
        // Hits while it is down are dropped, so one fall never schedules two rises.
        if (IsDown)
            return;

        IsDown = true;
        Swing(down.Clip, down.Sound);
        // The pause counts from the start of the fall, so it includes the falling clip.
        target.After(pause, () =>
        {
            IsDown = false;
            Swing(up.Clip, up.Sound);
            risen();
        });
    }

    private void Swing(AnimationClip clip, Sound? sound)
    {
        target.Require<ClipPlayer>().Play(clip);
        audioSource.PlayOneShot(sound, 1f);
    }
}
