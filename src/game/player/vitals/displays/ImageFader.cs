namespace Corvanth;

/// <summary>Flashes an image: in quickly, a pause, and slowly out.</summary>
public sealed class ImageFader
{
    private const float CloseEnough = 0.01f;

    /// <summary>The image it flashes.</summary>
    public Image? m_Image;

    /// <summary>The faintest that a flash may be.</summary>
    public float m_MinAlpha = 0.4f;

    /// <summary>Share, a second, of the way to the peak that the flash comes in.</summary>
    public float m_FadeInSpeed = 25f;
    /// <summary>Share, a second, of the way back to nothing that it goes out.</summary>
    public float m_FadeOutSpeed = 0.3f;

    /// <summary>Seconds at the peak.</summary>
    public float m_FadeOutPause = 0.5f;

    private Routine? m_FadeHandler;

    public bool Fading { get; private set; }

    /// <summary>Starts a flash from the present alpha, as a routine of <paramref name="owner"/>.</summary>
    public void DoFadeCycle(Component owner, float targetAlpha)
    {
        if (m_Image is null)
        {
            Log.Error("[ImageFader] - The image to fade is not assigned!");
            return;
        }

        m_FadeHandler?.Stop();
        m_FadeHandler = owner.Run(Cycle(m_Image, Maths.Clamp01(Math.Max(Math.Abs(targetAlpha), m_MinAlpha))));
    }

    private static IEnumerable<Wait> Approach(Image image, float alpha, float speed)
    {
        while (Math.Abs(image.Alpha - alpha) > CloseEnough)
        {
            image.Alpha = Maths.Lerp(image.Alpha, alpha, speed * Clock.Delta);
            yield return Wait.Frame;
        }

        image.Alpha = alpha;
    }

    private IEnumerable<Wait> Cycle(Image image, float peak)
    {
        Fading = true;
        foreach (var wait in Approach(image, peak, m_FadeInSpeed))
            yield return wait;
        if (m_FadeOutPause > 0f)
            yield return Wait.Seconds(m_FadeOutPause);
        foreach (var wait in Approach(image, 0f, m_FadeOutSpeed))
            yield return wait;
        Fading = false;
    }
}
