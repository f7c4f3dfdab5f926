namespace Corvanth;

/// <summary>The figure of eight that the head follows: one turn for every two steps.</summary>
public sealed class TrigonometricBob
{
    /// <summary>Otherwise the head stays still.</summary>
    public bool m_Enabled = true;

    /// <summary>Turns for each metre.</summary>
    public float m_Speed = 0.18f;

    /// <summary>Share, a second, of the way back to level that the head goes once the player stops.</summary>
    public float m_CooldownSpeed = 5f;
    /// <summary>Metres the head sways to either side.</summary>
    public float m_AmountX = 0.2f;
    /// <summary>Half the metres the head rises at the top of a step.</summary>
    public float m_AmountY = 0.2f;

    /// <summary>The pace at each point of the turn.</summary>
    public Curve m_Curve = Curve.Constant(1f);

    private float m_Time;

    private Vector3 Offset => m_Enabled
        ? new Vector3(m_AmountX * MathF.Sin(MathF.Tau * m_Time), m_AmountY * (1f - MathF.Cos(2f * MathF.Tau * m_Time)), 0f)
        : Vector3.Zero;

    public Vector3 CalculateBob(float speed, float seconds)
    {
        var offset = Offset;
        m_Time = Maths.Repeat(m_Time + m_Curve.Evaluate(m_Time) * m_Speed * speed * seconds, 1f);
        return offset;
    }

    /// <summary>Settles at the nearest point of the turn where the head is level.</summary>
    public Vector3 Cooldown(float seconds)
    {
        m_Time = Maths.Lerp(m_Time, MathF.Round(m_Time * 2f) / 2f, m_CooldownSpeed * seconds);
        return Offset;
    }
}
