/*
 * Start copies the preset into a new ShakeInstance and adds it to the camera controller's list, so
 * repeated shakes overlap.
 */
namespace Corvanth;

/// <summary>The settings of a camera shake.</summary>
public abstract class ShakePreset
{
    public float m_Magnitude = 15f;
    public float m_Roughness = 3f;
    public Vector3 m_PositionInfluence = new(0.01f);

    /// <summary>Degrees.</summary>
    public Vector3 m_RotationInfluence = new(0.8f, 0.5f, 0.5f);

    /// <summary>
    /// At 0 the instance starts at full strength, already fading out.
    /// </summary>
    public float m_FadeInTime = 0.2f;
    public float m_FadeOutTime = 0.3f;

    protected void Start(float scale, bool isKick)
    {
        // Without a camera controller the shake is dropped.
        if (!FPCameraController.Instance.Exists)
            return;

        FPCameraController.Instance.Shake(new ShakeInstance(m_Magnitude, m_Roughness, m_FadeInTime, m_FadeOutTime)
        {
            PositionInfluence = m_PositionInfluence,
            RotationInfluence = m_RotationInfluence,
            magnMod = scale,
            IsWeapon = isKick,
        });
    }
}
