namespace Corvanth;

/// <summary>Tells the hub, now and then, whether a workbench stands near the player.</summary>
public sealed class WorkRange : PlayerBehaviour
{
    /// <summary>Metres. The interaction ray writes the same value, so both should reach equally far.</summary>
    public float m_GroupRadius = 10f;

    /// <summary>Seconds between two checks.</summary>
    public float m_SpawnInterval = 2f;

    private readonly Collider[] _near = new Collider[128];

    protected override void OnStart() => Every(m_SpawnInterval, m_SpawnInterval, () => Player.InWork.Set(IsNearWorkbench()));

    private bool IsNearWorkbench()
    {
        foreach (var collider in _near.AsSpan(0, Physics.OverlapSphere(Object.Position, m_GroupRadius, _near, LayerMask.All)))
        {
            if (collider.Object.HasComponent<Technological>())
                return true;
        }

        return false;
    }
}
