using Corvanth;

namespace Wyndrel.Compass;

/// <summary>Tells the compass which way its object faces, or, while it drives, which way the camera looks.</summary>
public sealed class PlayerHeading : Component
{
    private const float Period = 0.05f;

    /// <summary>The scene's compass manager, unless another compass is given.</summary>
    public ICompassBar? _compass;

    private PlayerEventHandler? _player;

    protected override void OnStart()
    {
        _compass ??= Scene.Find<CompassManager>(true);
        _player = Object.Get<PlayerEventHandler>();
        Every(0f, Period, () => _compass?.SetHeading(Facing));
    }

    // From the orbit the vehicle's heading would turn the dial against what the player sees.
    private SceneObject Facing =>
        _player is { } player && player.Driving.Get() && Camera.Main?.Object is { } eyes ? eyes : Object;
}
