namespace Corvanth;

/// <summary>Lets a source play one of several sounds.</summary>
public static class SoundChoice
{
    /// <summary>Plays nothing if there are none.</summary>
    public static void PlayAny(this AudioSource source, List<Sound> sounds)
    {
        if (sounds.Count == 0)
            return;

        source.clip = Dice.Pick(sounds);
        source.Play();
    }
}
