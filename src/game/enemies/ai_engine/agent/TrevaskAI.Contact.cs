namespace Corvanth;

// Hostiles that it feels rather than sees, and those that it sees but can't get at.
public sealed partial class TrevaskAI
{
    private const int FramesBetweenContactChecks = 5;

    /// <summary>Notices a hostile within <see cref="enemyContactRadius"/> of its eye, also from behind.</summary>
    public bool checkEnemyContact;

    /// <summary>Metres round its eye within which it feels a hostile.</summary>
    public float enemyContactRadius = 1.2f;

    /// <summary>Gives up on a hostile that no path leads to, and goes to one of the <see cref="fallBackPoints"/>.</summary>
    public bool ignoreUnreachableEnemy;

    /// <summary>Places in the world, one picked at random; a zero point means where it was placed.</summary>
    public List<Vector3> fallBackPoints = [];

    private readonly Collider[] skinHitArr = new Collider[15];
    private int checkSurroundingElapsed;
    private Collider? ignoredEnemy;

    private void CheckEnemyContact()
    {
        if (!checkEnemyContact || friendly || HasTarget || IsFighting || state is State.hit or State.death or State.surprised)
            return;

        if (++checkSurroundingElapsed < FramesBetweenContactChecks)
            return;

        checkSurroundingElapsed = 0;
        if (FindTouchingHostile() is { } hostile)
            Feel(hostile);
    }

    private Collider? FindTouchingHostile()
    {
        int count = Physics.OverlapSphere(Eye, enemyContactRadius, skinHitArr, vision.hostileAndAlertLayers, Triggers.Hit);
        foreach (var collider in skinHitArr.AsSpan(0, count))
        {
            if (IsOwnOrCompanion(collider.Object) || !vision.hostileTags.Contains(collider.Object.Tag))
                continue;

            enemyPosOnSurprised = collider.Object.Position;
            if (RayCastObjectColliders(collider.Object, SightLayers, minDetectionScore: 1))
                return collider;
        }

        return null;
    }

    private void Feel(Collider hostile)
    {
        if (ignoreUnreachableEnemy && !IsPathReachable(hostile.Object.Position))
        {
            if (!ignoredEnemy.Exists || !AreOneTree(ignoredEnemy.Object, hostile.Object))
                IgnoreEnemy(hostile);
        }
        else if (state == State.normal)
        {
            SetEnemy(hostile.Object, turnStateToAttack: false);
            Surprised();
            if (vision.useVisionMeter)
                visionMeter = 1f;
        }
        else if (IsUnsuspecting)
        {
            Surprised();
        }
        else
        {
            SetEnemy(hostile.Object);
        }
    }

    private bool IsStillIgnoring(ReadOnlySpan<Collider> around)
    {
        foreach (var collider in around)
        {
            if (collider == ignoredEnemy)
                return true;
        }

        return false;
    }

    private void IgnoreEnemy(Collider enemyColl)
    {
        (enemyToAttack, isAttacking, ignoredEnemy) = (null, false, null);
        if (state is State.surprised or State.hit or State.death)
            return;

        if (state == State.normal)
            ChangeState("alert");
        else if (state != State.alert)
            SetState(State.alert);

        ignoredEnemy = enemyColl;
        if (fallBackPoints.Count > 0 && Dice.Pick(fallBackPoints) is var point && point != Vector3.Zero)
            MoveToLocation(point);
    }
}
