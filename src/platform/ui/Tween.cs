namespace Corvanth.Platform;

/// <summary>A short change over real time, so it plays while the game is paused. It ends early if its owner is removed.</summary>
public sealed class Tween
{
    private readonly Component _owner;
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private readonly Ease _ease;
    private Action? _then;
    private float _elapsed;

    private Tween(Component owner, float seconds, Action<float> apply, Ease ease) =>
        (_owner, _seconds, _apply, _ease) = (owner, seconds, apply, ease);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Calls <paramref name="apply"/> with 0 now, and then in each frame with the eased progress, ending on 1.</summary>
    public static Tween Start(Component owner, float seconds, Action<float> apply, Ease ease = Ease.Out)
    {
        var tween = new Tween(owner, seconds, apply, ease);
        Engine.Get<UiSystem>().Add(tween);
        apply(0f);
        return tween;
    }

    /// <summary>Adds something to do at the end, unless it is stopped first.</summary>
    public Tween Then(Action action)
    {
        _then += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal void Advance(float delta)
    {
        IsRunning &= _owner.Exists;
        if (!IsRunning)
            return;

        _elapsed += delta;
        bool ended = _elapsed >= _seconds;
        IsRunning = !ended;
        _apply(ended ? 1f : Eased(_elapsed / _seconds));
        if (ended)
            _then?.Invoke();
    }

    private float Eased(float time)
    {
        const float Overshoot = 1.7f;
        float left = 1f - time;
        return _ease switch
        {
            Ease.Linear => time,
            Ease.In => time * time * time,
            Ease.Out => 1f - left * left * left,
            Ease.Back => 1f - left * left * ((Overshoot + 1f) * left - Overshoot),
            Ease.Step => 0f,
            _ => time * time * (3f - 2f * time),
        };
    }
}
