namespace Corvanth;

// Lines of sight. Every one of them ends at the nearest hit outside the agent's own tree.
public sealed partial class TrevaskAI
{
    /// <summary>Metres by which a sight ray goes on past its mark.</summary>
    public const float RayOverrun = 5f;

    private const float SightBallRadius = 0.1f;

    // What a sight ray is looking for, while it is cast; the test that it passes on is made once.
    private SceneObject? _sought;
    private Func<RayHit, bool>? _stopsSight;
    private readonly List<Collider> _targetColliders = [];

    /// <summary>What it looks for, and what can be in the way.</summary>
    public LayerMask SightLayers => vision.layersToDetect | vision.hostileAndAlertLayers;

    public static bool AreOneTree(SceneObject first, SceneObject? second) =>
        second is not null && (first.IsWithin(second) || second.IsWithin(first));

    /// <summary>Its width and depth together; 0 for none.</summary>
    public static float Breadth(Collider? collider) => collider.Exists ? collider.Bounds.Size.X + collider.Bounds.Size.Z : 0f;

    /// <summary>
    /// What a ray or a ball meets first. Triggers are thin air, unless they are the thing sought or an agent's body.
    /// </summary>
    public RayHit? NearestHit(Ray ray, float distance, LayerMask layers, SceneObject? sought = null, float radius = 0f)
    {
        _sought = sought;
        bool isHit = Physics.CastSphere(
            ray, radius, distance, _stopsSight ??= StopsSight, out RayHit hit, layers, Triggers.Hit, ignoring: Object);
        _sought = null;
        return isHit ? hit : null;
    }

    private bool StopsSight(RayHit hit) =>
        hit.Distance != 0f && !Object.IsWithin(hit.Object)
        && (!hit.Collider.IsTrigger || hit.Object.IsWithin(_sought) || hit.Object.HasComponent<TrevaskAI>());

    /// <summary>Whether the first thing that a ray or a ball meets is part of an object.</summary>
    public bool FirstMeets(SceneObject thing, Ray ray, float distance, LayerMask layers, float radius = 0f) =>
        NearestHit(ray, distance, layers, thing, radius) is { } hit && AreOneTree(hit.Object, thing);

    /// <summary>A ray that meets nothing at all sees its target too.</summary>
    public bool CheckTargetVisibleWithRay(
        SceneObject target, Vector3 startDir, Vector3 targetDir, float rayDistance, LayerMask layers) =>
        NearestHit(new Ray(startDir, targetDir), rayDistance, layers, target) is not { } hit || AreOneTree(hit.Object, target);

    /// <summary>Whether the target's nearest point can be seen from somewhere.</summary>
    public bool SeesTargetFrom(Vector3 eye, LayerMask layers) => enemyToAttack is { } target &&
        CheckTargetVisibleWithRay(target, eye, enemyColPoint - eye, Vector3.Distance(eye, enemyColPoint) + RayOverrun, layers);

    /// <summary>Whether a call gets to another agent with no wall between.</summary>
    public bool IsHeardBy(TrevaskAI other)
    {
        var way = (other.Get<Collider>()?.ClosestPoint(Eye) ?? other.Eye) - Eye;
        return FirstMeets(other.Object, new Ray(Eye, way), way.Length() + 3f, vision.layersToDetect | other.Object.Layer);
    }

    /// <summary>Counts a ray from each side of the eye and a small ball from the eye itself.</summary>
    public bool CheckObjectCompletelyVisible(SceneObject? go, LayerMask layersToHit, int minDetectionScore)
    {
        if (!go.Exists || go.GetInChildren<Collider>() is not { } collider)
            return false;

        var point = collider.ClosestPoint(Eye);
        var aside = Object.Right * Maths.Clamp((point - Object.Position).Normalized.X, 0.1f, navmeshAgent.radius / 2f);
        int score = Scores(Eye + aside, 0f) + Scores(Eye - aside, 0f) + Scores(Eye, SightBallRadius);
        return score >= Math.Min(minDetectionScore, 3);

        int Scores(Vector3 from, float radius) =>
            FirstMeets(go, new Ray(from, point - from), distanceToEnemy + RayOverrun, layersToHit, radius) ? 1 : 0;
    }

    /// <param name="minDetectionScore">How many of its colliders must show; half of them unless given.</param>
    private bool RayCastObjectColliders(SceneObject go, LayerMask layersToHit, int? minDetectionScore = null)
    {
        if (!vision.multiRayVision)
        {
            var mark = go.Get<Collider>()?.ClosestPoint(Eye) ?? go.Position;
            return CheckTargetVisibleWithRay(go, Eye, mark - Eye, Vector3.Distance(Eye, go.Position) + 2f, layersToHit);
        }

        _targetColliders.Clear();
        go.CollectInChildren(_targetColliders);
        _targetColliders.RemoveAll(static collider => !collider.IsLive);
        int wanted = minDetectionScore ?? Math.Max(1, _targetColliders.Count / 2);
        foreach (var collider in _targetColliders)
        {
            if (wanted > 0 && ShowsWhole(collider, go, layersToHit))
                wanted--;
        }

        return wanted <= 0;
    }

    private bool ShowsWhole(Collider collider, SceneObject owner, LayerMask layers)
    {
        var (eye, top) = (Eye, collider.Bounds.Max);
        float length = Vector3.Distance(Object.Position, collider.Object.Position) + RayOverrun;
        return Shows(eye) && Shows(top) && Shows(top with { X = collider.Bounds.Min.X });

        bool Shows(Vector3 near) => CheckTargetVisibleWithRay(owner, eye, collider.ClosestPoint(near) - eye, length, layers);
    }

    private bool IsOwnOrCompanion(SceneObject thing) =>
        AreOneTree(thing, Object) || (companionMode && companionTo.Exists && companionTo.IsWithin(thing));
}
