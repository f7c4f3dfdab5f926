namespace Corvanth;

/// <summary>Darkens the screen when the player dies, and clears it at the respawn.</summary>
public sealed class ScreenFader : GUIBehaviour
{
    /// <summary>Covers the screen; its opacity fades.</summary>
    public required Image m_Image;

    /// <summary>Opacity a second.</summary>
    public float m_FadeSpeed = 0.3f;

    protected override void OnStart()
    {
        Player.Death.AddListener(On_Death);
        Player.Respawn.AddListener(On_Respawn);
    }

    private void On_Death() => StartFade(1f);

    private void On_Respawn() => StartFade(0f);

    private void StartFade(float alpha)
    {
        StopRoutines();
        Run(Fade(alpha));
    }

    private IEnumerable<Wait> Fade(float alpha)
    {
        while (m_Image.Colour.A != alpha)
        {
            m_Image.Colour = m_Image.Colour with { A = Maths.MoveTowards(m_Image.Colour.A, alpha, Clock.Delta * m_FadeSpeed) };
            yield return Wait.Frame;
        }
    }
}
