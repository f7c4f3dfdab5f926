namespace Corvanth.Platform;

/// <summary>Advances every live animator and clip player once a frame, in the order they were enabled.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    /// <summary>Leavers leave a gap until the next frame, since an event may disable anything in mid-walk.</summary>
    private readonly List<Animated?> _live = [];

    public PosingRate PosingRate { get; private set; }

    public void Add(Animated animated)
    {
        animated.Place = _live.Count;
        _live.Add(animated);
    }

    public void Remove(Animated animated)
    {
        if (animated.Place >= 0)
            _live[animated.Place] = null;
        animated.Place = -1;
    }

    protected internal override void Animate()
    {
        CloseGaps();
        PosingRate = new PosingRate(Camera.Main);
        for (int index = 0; index < _live.Count; index++)
        {
            if (_live[index] is not { } animated)
                continue;
            try
            {
                animated.Advance(MathF.Max(0, animated.speed * (animated.realTime ? Clock.RealDelta : Clock.Delta)));
            }
            catch (Exception error)
            {
                Log.Error($"{animated.Object.Path}: {error}");
            }
        }
    }

    private void CloseGaps()
    {
        if (_live.RemoveAll(static animated => animated is null) == 0)
            return;
        for (int index = 0; index < _live.Count; index++)
            _live[index]!.Place = index;
    }
}
