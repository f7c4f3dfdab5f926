namespace Corvanth;

// Whether there is a clear line to the target, from here or from somewhere else.
public sealed partial class CoverShooterBehaviour
{
    public enum AttackEnemyCover { AlwaysAttackCover, AlwaysAttackEnemy, Randomize }

    private const float LineRadius = 0.05f;

    /// <summary>Whether it wastes a burst on what the target hides behind, rather than go round.</summary>
    public AttackEnemyCover attackEnemyCover = AttackEnemyCover.Randomize;

    private readonly Collider[] _targetCovers = new Collider[5];
    private bool shouldAttackCover;
    private bool hitFriendlyFireLayer;

    /// <summary>The target's cover, while that is what it shoots at.</summary>
    public SceneObject? enemyCover { get; private set; }

    /// <summary>Where the last line ended, and on what.</summary>
    public Vector3 hitPoint { get; private set; }

    public SceneObject? shootingAt { get; private set; }

    private LayerMask CoverLayers => gtcBehaviour?.coverLayers ?? LayerMask.None;

    /// <param name="height">Of the eye above the point, if not the usual.</param>
    public bool CheckIfTargetSeenFromPoint(Vector3 point, float? height = null)
    {
        var eye = point + trevask.vision.visionPosition with { Y = height ?? trevask.defaultVisionPos.Y };
        float length = Vector3.Distance(point, trevask.enemyColPoint) + 3f;
        return trevask.enemyToAttack is { } target &&
            trevask.FirstMeets(
                target, new Ray(eye, trevask.enemyColPoint - eye), length, trevask.SightLayers | CoverLayers, LineRadius);
    }

    /// <summary>Of the covers right by the target, the one most squarely ahead.</summary>
    public SceneObject? GetTargetCover()
    {
        float reach = TrevaskAI.Breadth(trevask.enemyToAttack?.GetInChildren<Collider>()) + 0.3f;
        int count = Physics.OverlapSphere(trevask.enemyColPoint, reach, _targetCovers, CoverLayers);
        SceneObject? best = null;
        foreach (var cover in _targetCovers.AsSpan(0, count))
        {
            if (best is null || trevask.Facing(cover.Object.Position) > trevask.Facing(best.Position))
                best = cover.Object;
        }

        return best;
    }

    private bool CanSeeTarget(bool attacking)
    {
        if (trevask.enemyToAttack is not { } target || target.GetInChildren<Collider>() is not { } body)
            return false;

        var layers = trevask.SightLayers | CoverLayers | (attacking ? layersCheckOnAttacking : LayerMask.None);
        var line = new Ray(trevask.Eye, body.ClosestPoint(trevask.Eye) - trevask.Eye);
        var hit = trevask.NearestHit(line, trevask.distanceToEnemy + TrevaskAI.RayOverrun, layers, target, LineRadius);
        var struck = hit?.Object;
        if (struck is not null && TrevaskAI.AreOneTree(struck, gtcBehaviour?.lastCover))
            return false;

        hitFriendlyFireLayer =
            attacking && struck is not null && !TrevaskAI.AreOneTree(struck, target) &&
                layersCheckOnAttacking.Contains(struck.Layer);
        if (hitFriendlyFireLayer)
            return false;

        (hitPoint, shootingAt) = (hit?.Point ?? Vector3.Zero, struck);
        enemyCover = shouldAttackCover && hit?.Distance > trevask.distanceToEnemy / 2f ? GetTargetCover() : null;
        if (struck is not null && TrevaskAI.AreOneTree(struck, enemyCover))
            return true;

        bool isClose = trevask.distanceToEnemy < trevask.navmeshAgent.height + 1f;
        return trevask.CheckObjectCompletelyVisible(target, layers, minDetectionScore: isClose ? 3 : 2);
    }
}
