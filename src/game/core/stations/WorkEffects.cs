namespace Corvanth;

/// <summary>What is seen and heard of a station while it works: the objects below this one, and parts that turn.</summary>
public sealed class WorkEffects : Component
{
    /// <summary>Seconds that the parts take to come up to speed, or to rest.</summary>
    private const float SpinUpSeconds = 0.8f;

    /// <summary>The parts that turn, each at its own degrees a second, while the station works.</summary>
    public List<TurningPart> turning = [];

    private bool _isWorking;
    private float _speed;

    protected override void OnCreate()
    {
        SwitchChildren();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        _speed = Maths.MoveTowards(_speed, _isWorking ? 1f : 0f, Clock.Delta / SpinUpSeconds);
        foreach (var (part, degreesASecond) in turning)
            part.LocalRotation *= Quaternion.Euler(degreesASecond * (_speed * Clock.Delta));
        Enabled = _isWorking || _speed > 0f;
    }

    public void Show(bool working)
    {
        if (working == _isWorking)
            return;

        (_isWorking, Enabled) = (working, true);
        SwitchChildren();
    }

    private void SwitchChildren()
    {
        foreach (var child in Object.Children)
            child.Active = _isWorking;
    }

    /// <summary>A wheel or paddle, and its degrees a second about each of its own axes.</summary>
    public sealed record TurningPart(SceneObject Part, Vector3 Speed);
}
