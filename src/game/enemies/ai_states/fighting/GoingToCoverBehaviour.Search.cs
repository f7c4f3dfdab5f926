namespace Corvanth;

// Choosing the nearest free cover, and the spot behind it.
public sealed partial class GoingToCoverBehaviour
{
    /// <summary>Metres inside its fighting distance that a cover must lie, so that it can shoot on coming out.</summary>
    private const float RangeMargin = 2f;

    /// <summary>A spot hides it when the cosine from the cover's face to the target is below this.</summary>
    public float hideSensitivity = -0.25f;

    /// <summary>Metres by which a cover may stand below and above the agent.</summary>
    public Vector2 minAndMaxCoverPointHeight = new(-0.5f, 0.5f);

    /// <summary>Metres round it within which it looks for cover; its sight in a fight is kept near this.</summary>
    public float searchDistance = 25f;
    /// <summary>Metres high that a cover must be at the least.</summary>
    public float minCoverHeight = 1f;

    private readonly Collider[] _covers = new Collider[25];
    private readonly float[] _distances = new float[25];

    public void FindCover(SceneObject? coverToAvoid = null)
    {
        (trevask.hitProps.hitWhileInCover, trevask.tookCover) = (false, false);
        if (coverShooterBehaviour is not { } shooter || trevask.enemyToAttack is not { } target)
            return;

        foreach (var cover in Candidates(shooter, target, coverToAvoid))
        {
            if (HidingPoint(cover, shooter) is { } point)
            {
                ChooseCover(point, cover);
                return;
            }
        }

        NoCoversFound();
    }

    public void ChooseCover(Vector3 point, Collider cover)
    {
        RemoveCoverOccupation();
        var manager = cover.Object.GetOrAddComponent<TrevaskAICoverManager>();
        manager.occupiedBy = Object;
        coverProps = new CoverProperties(cover.Object, point, cover.Bounds.Size.Y, manager);
        if (playAudioOnGoingToCover)
            trevask.MaybeSpeak(AudioScriptable.AudioType.GoingToCover, alwaysPlayAudio);
    }

    private void NoCoversFound()
    {
        RemoveCoverOccupation();
        coverShooterBehaviour?.FoundNoCover();
    }

    /// <summary>Nearest first.</summary>
    private Span<Collider> Candidates(CoverShooterBehaviour shooter, SceneObject target, SceneObject? coverToAvoid)
    {
        int found = Physics.OverlapSphere(Object.Position, searchDistance, _covers, coverLayers);
        var targetCover = shooter.GetTargetCover();
        var shunned = isCoverBlown || (found > 1 && Odds.InTen(shooter.changeCoverFrequency)) ? lastCover : null;

        int kept = 0;
        foreach (var cover in _covers.AsSpan(0, found))
        {
            var thing = cover.Object;
            bool isRuledOut = thing == coverToAvoid || thing == shunned || thing == targetCover || IsTaken(thing);
            if (isRuledOut || !Suits(cover, shooter, target))
                continue;

            _distances[kept] = Vector3.DistanceSquared(thing.Position, Object.Position);
            _covers[kept++] = cover;
        }

        _distances.AsSpan(0, kept).Sort(_covers.AsSpan(0, kept));
        return _covers.AsSpan(0, kept);
    }

    private bool IsTaken(SceneObject cover) => cover.Get<TrevaskAICoverManager>()?.occupiedBy is { } holder && holder != Object;

    private bool Suits(Collider cover, CoverShooterBehaviour shooter, SceneObject target)
    {
        var point = cover.ClosestPoint(trevask.ValidateYPoint(cover.Object.Position));
        float range = Vector3.Distance(point, trevask.enemyColPoint);
        float rise = MathF.Abs(point.Y) - MathF.Abs(Object.Position.Y);
        return range + RangeMargin < shooter.distanceFromEnemy && range <= trevask.vision.visionDuringAttackState.sightRange &&
            cover.Bounds.Size.Y >= minCoverHeight &&
            (rise == 0f || (rise >= minAndMaxCoverPointHeight.X && rise <= minAndMaxCoverPointHeight.Y)) &&
            !LiesPastTarget(point, target);
    }

    // To get there it would have to run straight at someone who is looking at it.
    private bool LiesPastTarget(Vector3 point, SceneObject target) =>
        trevask.Facing(point) >= 0.5f && Vector3.Dot(target.Forward, point - target.Position) <= 0f &&
        Vector3.Dot(target.Forward, (Object.Position - target.Position).Normalized) >= 0.5f;

    private Vector3? HidingPoint(Collider cover, CoverShooterBehaviour shooter)
    {
        var (centre, reach) = (cover.Object.Position, TrevaskAI.Breadth(cover));
        if (EdgeNear(centre, reach) is not { } edge)
            return null;

        if (!FacesAway(edge))
        {
            if (EdgeNear(centre - 2f * TowardsTarget(edge), reach) is not { } farSide || !FacesAway(farSide))
                return null;

            edge = farSide;
        }

        float standingEye = trevask.defaultVisionPos.Y;
        float eye = cover.Bounds.Size.Y - 0.2f > standingEye ? standingEye : standingEye / 2f;
        bool hides = trevask.IsPathReachable(edge.Position) && !shooter.CheckIfTargetSeenFromPoint(edge.Position, eye);
        return hides ? edge.Position : null;
    }

    private static NavEdge? EdgeNear(Vector3 point, float reach) =>
        Navigation.NearestPoint(point, reach) is { } ground ? Navigation.NearestEdge(ground) : null;

    private Vector3 TowardsTarget(in NavEdge edge) => (trevask.enemyColPoint - edge.Position).Normalized;

    private bool FacesAway(in NavEdge edge) => Vector3.Dot(edge.Normal, TowardsTarget(edge)) < hideSensitivity;
}
