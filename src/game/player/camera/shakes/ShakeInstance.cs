namespace Corvanth;

/// <summary>Where a shake is in its life.</summary>
public enum ShakeState { FadingIn, FadingOut, Sustained, Inactive }

/// <summary>One running shake of the camera: noise that fades in and out again.</summary>
public sealed class ShakeInstance(float magnitude, float roughness, float fadeInDuration, float fadeOutDuration)
{
    private bool sustain = fadeInDuration > 0f;
    private float currentFadeTime = fadeInDuration > 0f ? 0f : 1f;
    private float tick = Dice.Range(-100, 100);

    /// <summary>A kick: the first axis swings one way instead of following the noise.</summary>
    public bool IsWeapon { get; init; }

    public float Magnitude { get; } = magnitude;

    /// <summary>How fast the noise runs.</summary>
    public float Roughness { get; } = roughness;

    public Vector3 PositionInfluence { get; init; }

    public Vector3 RotationInfluence { get; init; }

    public float magnMod { get; init; } = 1f;

    public ShakeState State => sustain
        ? currentFadeTime < 1f ? ShakeState.FadingIn : ShakeState.Sustained
        : currentFadeTime > 0f ? ShakeState.FadingOut : ShakeState.Inactive;

    /// <summary>Advances by one physics step, whatever the frame time, and returns the offset.</summary>
    public Vector3 UpdateShake()
    {
        var amount = new Vector3(IsWeapon ? -1f : Sample(tick, 0f), Sample(0f, tick), Sample(tick, tick));
        Fade(Clock.PhysicsStep);
        tick += Clock.PhysicsStep * Roughness * (sustain ? 1f : currentFadeTime);
        return amount * (Magnitude * magnMod * currentFadeTime);

        static float Sample(float x, float y) => Noise.Perlin(x, y) - 0.5f;
    }

    private void Fade(float seconds)
    {
        if (State == ShakeState.FadingIn)
            currentFadeTime += seconds / fadeInDuration;
        else if (fadeOutDuration > 0f)
            sustain = false;

        if (!sustain)
            currentFadeTime = fadeOutDuration > 0f ? Math.Max(currentFadeTime - seconds / fadeOutDuration, 0f) : 0f;
    }
}
