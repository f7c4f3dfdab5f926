namespace Corvanth;

// Telling the hub of the workbenches that are near and in sight.
public sealed partial class RaycastManager
{
    private const float SightMetres = 10f;

    /// <summary>The layers that workbenches are on.</summary>
    public LayerMask m_CheckMask = LayerMask.All;

    /// <summary>Metres from the player within which a workbench counts as near.</summary>
    public float CheckRadius = 3f;

    /// <summary>Seconds between two checks.</summary>
    public float CheckTime = 0.1f;

    // Not the shared buffer, since those who hear of a workbench may search too.
    private readonly Collider[] _near = new Collider[128];

    protected override void OnStart() => Every(0f, CheckTime, CheckWorkbenches);

    private void CheckWorkbenches()
    {
        bool any = false;
        foreach (var collider in _near.AsSpan(0, Physics.OverlapSphere(Object.Position, CheckRadius, _near, m_CheckMask)))
        {
            if (!collider.TryGet<Technological>(out var bench) || !SeesWorkbenchTowards(bench.Object.Position))
                continue;

            any = true;
            Report(bench);
        }

        if (!any)
            Report(null);
    }

    private bool SeesWorkbenchTowards(Vector3 place)
    {
        var sight = new Ray(Object.Position + Vector3.Up, (place - Object.Position).Normalized);
        return Physics.CastRay(sight, SightMetres, out var hit, m_LayerMask, ignoring: Object) &&
            hit.Object.HasComponent<Technological>();
    }

    private void Report(Technological? bench)
    {
        Player.InWork.Set(bench is not null);
        Player.WorkBench.Try(bench);
    }
}
