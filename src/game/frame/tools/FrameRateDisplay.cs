namespace Corvanth;

/// <summary>Shows the frames a second, averaged over a short while.</summary>
public sealed class FrameRateDisplay : Component
{
    private const float SampleSeconds = 0.5f;

    /// <summary>Shows the figure, each half second.</summary>
    public required Label label;

    private float _seconds;
    private int _frames;

    protected override void OnFrame()
    {
        _frames++;
        _seconds += Clock.RealDelta;
        if (_seconds < SampleSeconds)
            return;

        label.Show("{0} FPS", (int)MathF.Round(_frames / _seconds));
        (_seconds, _frames) = (0f, 0);
    }
}
