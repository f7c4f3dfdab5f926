namespace Corvanth.Platform;

/// <summary>How often figures are worth posing, judged from the main camera.</summary>
internal readonly struct PosingRate
{
    /// <summary>Metres within which a figure is always posed: it may strike, be struck or cast its shadow into view.</summary>
    private const float Near = 12f;

    /// <summary>Each further stretch of this many apparent metres adds a frame between poses.</summary>
    private const float Stretch = 35f;

    private const int LongestSeen = 4;

    /// <summary>Unseen figures are still posed now and then, so that their hit boxes and muzzles stay roughly right.</summary>
    private const int Unseen = 15;

    private readonly Sight _sight;
    private readonly bool _hasViewer;

    public PosingRate(Camera? viewer)
    {
        _hasViewer = viewer is not null;
        if (viewer is not null)
            _sight = new Sight(viewer.Lens, viewer.mask);
    }

    /// <summary>The frames from one pose to the next, for a figure inside the given ball.</summary>
    public int Interval(Vector3 centre, float radius)
    {
        float distance = Vector3.Distance(_sight.Eye, centre);
        if (!_hasViewer || distance < Near + radius)
            return 1;

        return _sight.Sees(centre, radius) ? Math.Min(1 + (int)(_sight.Apparent(distance) / Stretch), LongestSeen) : Unseen;
    }
}
