namespace Corvanth;

/// <summary>Brings one object back at its spot, on a long timer, once it has been removed.</summary>
public sealed class PointRefresh : Component
{
    /// <summary>Seconds from one look to the next.</summary>
    public int RefreshTime = 300;

    /// <summary>What is brought back.</summary>
    public required Template m_obj;

    /// <summary>The one that is there now. Without a first one in the scene, the spot is bare until the first look.</summary>
    public SceneObject? cannibalObject;

    protected override void OnStart() => Run(WaitTimer());

    private IEnumerable<Wait> WaitTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshTime);
            if (!cannibalObject.Exists)
                cannibalObject = m_obj.Create(Object.Position, Object.Rotation);
        }
    }
}
