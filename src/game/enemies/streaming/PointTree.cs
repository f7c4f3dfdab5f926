namespace Corvanth;

/// <summary>Keeps each piece of far scenery for as long as its box touches the player's outer one.</summary>
public sealed class PointTree : Component
{
    private const float SecondsBetweenPasses = 1f;

    /// <summary>Holds the player's outer box.</summary>
    public required PlayerTerrainLoad Target;
    /// <summary>The far scenery, to which the markers below it are added.</summary>
    public List<PointBoundValue> Points = [];

    protected override void OnStart()
    {
        Points.AddRange(GetAllInChildren<PointBound>().Select(marker => marker.ToValue()));
        Run(Streaming.Repeat(LoadTerrainsByPostion, SecondsBetweenPasses));
    }

    private void LoadTerrainsByPostion()
    {
        Bounds outer = Target.m_loadingBoundsImpostor;
        foreach (PointBoundValue point in Points)
            Streaming.Keep(point.Bounds.Intersects(outer), ref point.m_LoadState, ref point.m_inset, (point, Object), Create);
    }

    private static SceneObject Create((PointBoundValue Point, SceneObject Parent) wanted) =>
        wanted.Point.m_templateObject.Create(wanted.Point.postion, Quaternion.Identity, wanted.Parent);
}
