namespace Corvanth;

/// <summary>How one of several is picked.</summary>
public enum ItemSelectionMethod { Randomly, RandomlyButExcludeLast, InSequence }

/// <summary>Plays one of a list of sounds, at a random volume and pitch.</summary>
public sealed class SoundPlayer : IFromData<SoundPlayer>
{
    /// <summary>The sounds it picks from.</summary>
    public List<Sound> m_Sounds = [];
    /// <summary>The least and the most volume of a sound, from 0 to 1, picked at random between them.</summary>
    public Vector2 m_VolumeRange = new(0.5f, 0.75f);
    /// <summary>The least and the most pitch of a sound, as a factor of its own, picked at random between them.</summary>
    public Vector2 m_PitchRange = new(0.9f, 1.1f);

    /// <summary>Where its sounds at a position go.</summary>
    public MixerGroup group = MixerGroup.SFX;

    private int m_LastSoundPlayed;

    /// <summary>1 up to a stored master volume of 10, and 2 at 100.</summary>
    public static float MasterFactor =>
        Math.Max(MathF.Log10(Math.Max(Preferences.GetFloat("Master VolumeSliderValue", 0f), 1f)), 1f);

    /// <summary>A sound's name, a list of names, or a map of the fields.</summary>
    public static SoundPlayer Read(DataNode node)
    {
        var player = new SoundPlayer();
        if (node.IsMap)
            node.Fill(player);
        else
            player.m_Sounds = node.Read<List<Sound>>();
        return player;
    }

    /// <summary>Plays a sound once from a place, on an object that goes when it has ended.</summary>
    public static void PlayClipAtPoint(Sound clip, MixerGroup group, Vector3 position, float volume = 1f, float minDistance = 1f)
    {
        var source = AudioUtils.CreateAudioSource("One shot audio", null, position, true, volume, minDistance, group);
        source.clip = clip;
        source.Play();
        source.Object.Remove(clip.Length * Math.Max(Clock.Scale, 0.01f));
    }

    public void Play(ItemSelectionMethod method, AudioSource? source, float volumeFactor = 1f)
    {
        if (source is null || m_Sounds.Count == 0)
            return;

        source.pitch = Dice.Range(m_PitchRange.X, m_PitchRange.Y);
        source.PlayOneShot(TakeNext(method), RandomVolume() * volumeFactor * MasterFactor);
    }

    public void PlayAtPosition(ItemSelectionMethod method, Vector3 position, float volumeFactor = 1f, float minDistance = 1f)
    {
        if (m_Sounds.Count > 0)
            PlayClipAtPoint(TakeNext(method), group, position, RandomVolume() * volumeFactor * MasterFactor, minDistance);
    }

    /// <summary>Plays through the scene's shared source. This doesn't count as the last sound played.</summary>
    public void Play2D(ItemSelectionMethod method = ItemSelectionMethod.RandomlyButExcludeLast)
    {
        if (m_Sounds.Count > 0 && GameController.Audio.Exists)
            GameController.Audio.Play2D(m_Sounds[CalculateNextClipToPlay(method)], RandomVolume());
    }

    public int CalculateNextClipToPlay(ItemSelectionMethod method)
    {
        if (m_Sounds.Count == 1)
            return 0;
        if (method == ItemSelectionMethod.Randomly)
            return Dice.Range(0, m_Sounds.Count);
        if (method == ItemSelectionMethod.InSequence)
            return (m_LastSoundPlayed + 1) % m_Sounds.Count;

        // The last one is parked at the front, out of the draw.
        (m_Sounds[0], m_Sounds[m_LastSoundPlayed]) = (m_Sounds[m_LastSoundPlayed], m_Sounds[0]);
        return Dice.Range(1, m_Sounds.Count);
    }

    private Sound TakeNext(ItemSelectionMethod method) => m_Sounds[m_LastSoundPlayed = CalculateNextClipToPlay(method)];

    private float RandomVolume() => Dice.Range(m_VolumeRange.X, m_VolumeRange.Y);
}
