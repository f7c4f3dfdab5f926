namespace Corvanth.Platform;

/// <summary>The navigation of the open scene: keeps the surface in step with the colliders, and moves the agents.</summary>
internal sealed class NavWorld : EngineSystem
{
    private readonly NavSettings _settings = Content.Get<NavSettings>("Navigation");
    private readonly ColliderSurvey _survey;

    public NavWorld()
    {
        _survey = new ColliderSurvey(_settings.solidLayers);
        var workshop = new TileWorkshop(_settings.Rules, _survey.Take, _survey.GiveBack);
        Surface = new NavSurface(workshop);
        Schedule = new TileSchedule(Surface, workshop);
        Surface.Unforeseen = Schedule.OrderAround;
        Planner = new PathPlanner(Surface);
        Edges = new EdgeFinder(Surface);
        Physics.FixedColliderChanged += OnColliderChanged;
        Scenes.Opened.Add(OrderUnderAgents);
    }

    public NavSurface Surface { get; }
    public TileSchedule Schedule { get; }
    public PathPlanner Planner { get; }
    public EdgeFinder Edges { get; }
    public NavCrowd Crowd { get; } = new();

    /// <summary>After animation, so that root motion is held to the surface before it is drawn.</summary>
    public override int Order => 100;

    public void Invalidate(Bounds region)
    {
        if (!Scenes.IsClosing && TopView.IsSane(region.Min) && TopView.IsSane(region.Max))
            Schedule.Invalidate(region.Min.XZ, region.Max.XZ);
    }

    public void CatchUp()
    {
        Physics.Sync();
        Schedule.CatchUp();
    }

    protected internal override void Animate() => Crowd.Advance(Clock.Delta);

    protected internal override void EndFrame() => Schedule.Advance();

    protected internal override void SceneClosed()
    {
        Schedule.Clear();
        Surface.Clear();
        _survey.Clear();
    }

    /// <summary>
    /// A new scene's agents each ask for the ground round them as they start, one after another, and would each wait for
    /// their tiles; ordered all at once as the scene opens, the tiles are built on every core meanwhile.
    /// </summary>
    private void OrderUnderAgents()
    {
        if (Crowd.Agents.Count == 0)
            return;

        Physics.Sync();
        foreach (var agent in Crowd.Agents)
        {
            if (TopView.IsSane(agent.Object.Position))
                Schedule.OrderUnder(TileKey.At(agent.Object.Position.XZ));
        }
    }

    private void OnColliderChanged(Collider collider, Bounds region)
    {
        if (_survey.NoteChange(collider))
            Invalidate(region);
    }
}
