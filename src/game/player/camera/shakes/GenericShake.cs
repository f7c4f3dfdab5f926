namespace Corvanth;

/// <summary>A camera shake whose strength the occasion decides.</summary>
public sealed class GenericShake : ShakePreset
{
    public float m_MinMagnitudeScale = 0.5f;

    public void Shake(float scale) => Start(Math.Max(scale, m_MinMagnitudeScale), isKick: false);
}
