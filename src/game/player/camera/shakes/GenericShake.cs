namespace Corvanth;

/// <summary>A camera shake whose strength the occasion decides.</summary>
public sealed class GenericShake : ShakePreset
{
    /// <summary>The least share of the preset's strength that a shake has, however slight its occasion.</summary>
    public float m_MinMagnitudeScale = 0.5f;

    public void Shake(float scale) => Start(Math.Max(scale, m_MinMagnitudeScale), isKick: false);
}
