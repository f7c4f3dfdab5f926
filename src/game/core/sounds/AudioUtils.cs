namespace Corvanth;

/// <summary>A shot that creatures may have heard.</summary>
public sealed class Gunshot(Vector3 position, EntityEventHandler? entityThatShot = null)
{
    public Vector3 Position { get; } = position;

    public EntityEventHandler? EntityThatShot { get; } = entityThatShot;
}

/// <summary>The scene's source of sounds that come from nowhere in particular, and a fader for any other source.</summary>
public sealed class AudioUtils : Component
{
    private const float CloseEnough = 0.01f;

    /// <summary>Plays the sounds that come from nowhere in particular, such as those of the menus.</summary>
    public AudioSource? m_2DAudioSource;

    public readonly Value<Gunshot?> LastGunshot = new(null);

    private readonly Dictionary<AudioSource, Routine> m_LevelSetters = [];

    public static AudioSource CreateAudioSource(
        string name, SceneObject? parent, Vector3 localPosition, bool is3D, float volume, float minDistance,
        MixerGroup group = MixerGroup.SFX)
    {
        var created = SceneObject.Create(name, parent);
        created.LocalPosition = localPosition;
        return created.Add(
            new AudioSource { spatialBlend = is3D ? 1f : 0f, volume = volume, minDistance = minDistance, group = group });
    }

    public void Play2D(Sound? clip, float volume) => m_2DAudioSource?.PlayOneShot(clip, volume);

    /// <summary>Moves the source's volume by <paramref name="speed"/> a second, in place of any change under way.</summary>
    public void LerpVolumeOverTime(AudioSource source, float targetVolume, float speed)
    {
        if (m_LevelSetters.Remove(source, out var running))
            running.Stop();
        if (IsOffTarget(source, targetVolume))
            m_LevelSetters[source] = Run(C_LerpVolumeOverTime(source, targetVolume, speed));
    }

    private static bool IsOffTarget(AudioSource source, float target) =>
        source.Exists && Math.Abs(source.volume - target) > CloseEnough;

    private IEnumerable<Wait> C_LerpVolumeOverTime(AudioSource source, float target, float speed)
    {
        while (IsOffTarget(source, target))
        {
            source.volume = Maths.MoveTowards(source.volume, target, Clock.Delta * speed);
            yield return Wait.Frame;
        }

        m_LevelSetters.Remove(source);
    }
}
