namespace Wyndrel.Compass;

/// <summary>Tells the compass which way its object faces.</summary>
public sealed class PlayerHeading : Component
{
    private const float Period = 0.05f;

    /// <summary>The scene's compass manager, unless another compass is given.</summary>
    public ICompassBar? _compass;

    protected override void OnStart()
    {
        _compass ??= Scene.Find<CompassManager>(true);
        Every(0f, Period, () => _compass?.SetHeading(Object));
    }
}
