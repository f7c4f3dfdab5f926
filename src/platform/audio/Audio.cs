namespace Corvanth.Platform;

/// <summary>The mixer's groups. Music and effects both pass through the master.</summary>
public enum MixerGroup
{
    Master,
    Music,
    SFX,
}

/// <summary>The levels of the mixer's groups.</summary>
public static class Audio
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private const float LoudestDecibels = 20f;

    /// <summary>In decibels; 0 leaves sounds as they are.</summary>
    public static float GetLevel(MixerGroup group) => Engine.Get<AudioSystem>().Decibels[(int)group];

    /// <summary>Sets a level in decibels. The logarithm of a slider at 0 is simply silence.</summary>
    public static void SetLevel(MixerGroup group, float decibels) =>
        Engine.Get<AudioSystem>().Decibels[(int)group] =
            decibels > SilentDecibels ? MathF.Min(decibels, LoudestDecibels) : SilentDecibels;
}
