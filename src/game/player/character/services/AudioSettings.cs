namespace Quillmoor.Tallowrun;

/// <summary>How a one-shot sound is played. By default it is flat and at full volume, and its object goes when it ends.</summary>
public struct AudioSettings(bool automaticCleanup, float volume, float spatialBlend, MixerGroup? mixerGroup)
{
    public bool automaticCleanup = automaticCleanup;
    public float volume = volume;

    /// <summary>0 is flat, and 1 comes wholly from a place.</summary>
    public float spatialBlend = spatialBlend;

    public MixerGroup? MixerGroup = mixerGroup;

    public AudioSettings() : this(automaticCleanup: true, volume: 1f, spatialBlend: 0f, mixerGroup: null) { }
}
