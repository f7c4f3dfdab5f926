namespace Corvanth;

/// <summary>The upward kick that a blast gives the camera.</summary>
public sealed class ExplosiveShake : ShakePreset
{
    public void Shake() => Start(1f, isKick: true);
}
