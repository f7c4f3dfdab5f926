namespace Corvanth.Platform;

/// <summary>A way between two places that can't be walked: a jump, a drop, a ladder or a teleport.</summary>
public sealed class NavLink : Component
{
    /// <summary>In the object's own space, read when the link is enabled. Each end finds the surface within 1.5 m.</summary>
    public Vector3 start;

    public Vector3 end;

    public NavAreas area = NavAreas.Jump;

    /// <summary>Whether it also leads from its end to its start. A drop never does.</summary>
    public bool bothWays = true;

    private readonly List<SurfaceLink> _directions = [];

    protected override void OnEnable()
    {
        var (from, to) = (Object.ToWorldPoint(start), Object.ToWorldPoint(end));
        _directions.Add(new SurfaceLink(from, to, area));
        if (bothWays && area != NavAreas.Drop)
            _directions.Add(new SurfaceLink(to, from, area));
        _directions.ForEach(Engine.Get<NavWorld>().Surface.Add);
    }

    protected override void OnDisable()
    {
        _directions.ForEach(Engine.Get<NavWorld>().Surface.Remove);
        _directions.Clear();
    }
}

/// <summary>A link as the agent that stands at it meets it. Both ends lie on the surface.</summary>
public readonly record struct LinkCrossing(Vector3 Start, Vector3 End, NavAreas Area);
