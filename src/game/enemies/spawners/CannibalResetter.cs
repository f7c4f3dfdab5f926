namespace Corvanth;

/// <summary>Stands a fresh cannibal on each of its points, at the start and again at the press of a key.</summary>
public sealed class CannibalResetter : Component
{
    /// <summary>What stands on each point.</summary>
    public required Template m_CannibalTemplate;
    /// <summary>Where they stand, and which way they face.</summary>
    public List<SceneObject> m_SpawnPoints = [];
    /// <summary>Holds them; what it holds goes at each reset.</summary>
    public required SceneObject m_Container;
    /// <summary>Stands them afresh when pressed.</summary>
    public required InputAction reset;

    protected override void OnStart() => ResetCannibals();

    protected override void OnFrame()
    {
        if (reset.WasPressed)
            ResetCannibals();
    }

    public void ResetCannibals()
    {
        foreach (var child in m_Container.Children)
            child.Remove();
        foreach (var point in m_SpawnPoints)
            m_CannibalTemplate.Create(point.Position, point.Rotation, m_Container);
    }
}
