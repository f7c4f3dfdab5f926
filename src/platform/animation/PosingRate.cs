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

    /// <summary>With no camera its mask is empty, and everything is posed.</summary>
    private readonly Sight _sight;

    public PosingRate(Camera? viewer)
    {
        if (viewer is not null)
            _sight = new Sight(viewer.Lens, viewer.mask);
    }

    /// <summary>The frames from one pose to the next, for a figure that stays within a radius of its origin.</summary>
    public int Interval(SceneObject figure, float radius)
    {
        // What the main camera leaves out is there for another, such as a window's preview.
        if (!_sight.Mask.Contains(figure.Layer))
            return 1;

        Vector3 centre = figure.Position;
        float distance = Vector3.Distance(_sight.Eye, centre);
        if (distance < Near + radius)
            return 1;

        return _sight.Sees(centre, radius) ? Math.Min(1 + (int)(_sight.Apparent(distance) / Stretch), LongestSeen) : Unseen;
    }
}
