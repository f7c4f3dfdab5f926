namespace Corvanth;

/// <summary>Stands a fresh cannibal on each of its points, at the start and again at the press of a key.</summary>
public sealed class CannibalResetter : Component
{
    public required Template m_CannibalTemplate;
    public List<SceneObject> m_SpawnPoints = [];
    public required SceneObject m_Container;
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
