namespace Corvanth;

/// <summary>
/// Four arms round the middle of the screen. At each hit that the player lands they spring open and close again.
/// </summary>
public sealed class DynamicCrosshair : GUIBehaviour
{
    private const float ClosingRate = 10f;

    /// <summary>Pixels from the middle to each arm now.</summary>
    public float m_Distance = 32f;

    /// <summary>Where the arms close to, and vanish, after a hit.</summary>
    public float m_HitDistance = 10f;

    /// <summary>Where a hit opens them to.</summary>
    public float m_DefDistance = 32f;

    /// <summary>How fast they close. Give 0 to arms that a <see cref="CrosshairData"/> moves and shows.</summary>
    public float Speed = 1f;

    // The four arms
    public required Image m_Left;
    public required Image m_Right;
    public required Image m_Down;
    public required Image m_Up;

    protected override void OnStart() => Player.Hit.AddListener(On_Hit);

    protected override void OnFrame()
    {
        if (m_Distance - m_HitDistance is >= 0f and < 1f)
            SetActive(false);
        else
            SetDistance(Maths.Lerp(m_Distance, m_HitDistance, ClosingRate * Speed * Clock.Delta));
    }

    public void SetActive(bool shown) => m_Left.Enabled = m_Right.Enabled = m_Down.Enabled = m_Up.Enabled = shown;

    public void SetColor(Colour colour) => m_Left.Colour = m_Right.Colour = m_Down.Colour = m_Up.Colour = colour;

    public void SetDistance(float distance)
    {
        m_Distance = distance;
        m_Left.Rect.Offset = new Vector2(-distance, 0f);
        m_Right.Rect.Offset = new Vector2(distance, 0f);
        m_Down.Rect.Offset = new Vector2(0f, -distance);
        m_Up.Rect.Offset = new Vector2(0f, distance);
    }

    private void On_Hit(HealthEventData hit)
    {
        SetDistance(m_DefDistance);
        if (Speed > 0f)
            SetActive(true);
    }
}
