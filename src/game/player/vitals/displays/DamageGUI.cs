namespace Corvanth;

/// <summary>Bloodies the screen when the player is hurt, and points to where the blow came from.</summary>
public sealed class DamageGUI : GUIBehaviour
{
    private const float DamageForFullBlood = 100f;

    /// <summary>The blood over the screen, stronger the harder the blow, up to full at 100 health.</summary>
    public required ImageFader m_BloodScreenFader;
    /// <summary>The pointer, turned and set round the middle towards where the blow came from.</summary>
    public required Rect m_IndicatorRT;
    /// <summary>Flashes the pointer at each blow that comes from somewhere.</summary>
    public required ImageFader m_IndicatorFader;

    /// <summary>From the middle of the screen.</summary>
    public int m_IndicatorDistance = 128;

    private Vector3 m_LastHitPoint;

    protected override void OnStart() => Player.ChangeHealth.AddListener(OnSuccess_ChangeHealth);

    protected override void OnFrame()
    {
        if (!m_IndicatorFader.Fading)
            return;

        var toHit = (m_LastHitPoint - Player.Object.Position) with { Y = 0f };
        var turn = Quaternion.Euler(0f, 0f, Vector3.SignedAngle(toHit, Player.LookDirection.Get() with { Y = 0f }, Vector3.Up));
        var place = turn * Vector3.Up * m_IndicatorDistance;
        m_IndicatorRT.Object.LocalRotation = turn;
        m_IndicatorRT.Offset = new Vector2(place.X, place.Y);
    }

    private void OnSuccess_ChangeHealth(HealthEventData change)
    {
        if (change.Delta >= 0f)
            return;

        m_BloodScreenFader.DoFadeCycle(this, change.Delta / DamageForFullBlood);
        if (change.HitPoint.LengthSquared() < 1e-10f)
            return;

        m_LastHitPoint = change.HitPoint;
        m_IndicatorFader.DoFadeCycle(this, 1f);
    }
}
