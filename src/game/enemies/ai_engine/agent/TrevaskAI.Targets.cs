namespace Corvanth;

// Whom it fights, and its place in that target's queue of attackers.
public sealed partial class TrevaskAI
{
    /// <summary>Takes no target of its own accord, until someone hits it.</summary>
    public bool friendly;

    private bool canChangeVisionTarget;

    /// <summary>Null once the object has been removed.</summary>
    public SceneObject? enemyToAttack { get => field.Exists ? field : null; set; }

    public bool HasTarget => enemyToAttack is not null;

    /// <summary>An attack has been ordered and is not over.</summary>
    public bool isAttacking { get; set; }

    public bool tookCover { get; set; }
    public bool isFleeing { get; set; }

    /// <summary>Where a hit or a call has sent it to look for someone; zero for nowhere.</summary>
    public Vector3 checkEnemyPosition { get; set; }

    public Vector3 enemyPosOnSurprised { get; private set; }
    public TrevaskAIEnemyManager? enemyManager { get; private set; }

    /// <summary>Whose <see cref="enemyManager"/> it is listed with.</summary>
    public SceneObject? previousEnemy { get; private set; }

    /// <summary>Sends it after someone, unless it is busy with another.</summary>
    /// <param name="applyAttackVisionForFrame">Makes that its target now, rather than when it next sees it.</param>
    public void SetTarget(SceneObject? enemy, bool randomizePoint = false, bool applyAttackVisionForFrame = false)
    {
        if (!TakesOrders)
            return;

        if (!enemy.Exists)
        {
            Log.Info("There is no passed enemy.");
        }
        else if (IsCompanion(enemy))
        {
            Log.Info("You can't SetTarget() on the companion. Companion Mode needs to be turned off first.");
        }
        else if (IsBusyWithAnother(enemy))
        {
            Log.Info("Can't call SetTarget() when there's already a target chosen by the AI.");
        }
        else
        {
            if (applyAttackVisionForFrame)
                enemyToAttack = enemy;
            checkEnemyPosition = enemy.Position;
            SetEnemy(enemy, turnStateToAttack: true, randomizePoint);
        }
    }

    /// <summary>Points it at where someone stands. It takes them as its target only when it sees them.</summary>
    public void SetEnemy(SceneObject? enemy, bool turnStateToAttack = true, bool randomizePoint = false)
    {
        if (!TakesOrders || IsDeathPostponed || !enemy.Exists)
            return;

        friendly = false;
        if (IsKnockedOut)
        {
            hitProps.hitEnemy = enemy;
            return;
        }

        if (IsBusyWithAnother(enemy))
            return;

        checkEnemyPosition = randomizePoint ? RandomSpherePoint(enemy.Position) : enemy.Position;
        if (!IsPathReachable(checkEnemyPosition))
        {
            if (!ClosestNavMeshPoint(enemy.Position, navmeshAgent.height * 2f, out var nearby))
            {
                ChangeState("alert");
                return;
            }

            checkEnemyPosition = nearby;
        }

        enemyColPoint = enemy.Position;
        if (turnStateToAttack)
            SetState(State.attack);
    }

    /// <summary>The order to strike, or to fire a burst.</summary>
    public void Attack()
    {
        if (!TakesOrders || !HasTarget || state == State.spareState)
            return;

        isAttacking = true;
        if (state != State.hit)
            SetState(State.attack);
    }

    /// <summary>Between two attacks it may turn on someone nearer.</summary>
    public void StopAttack() => (isAttacking, canChangeVisionTarget) = (false, true);

    public void Surprised()
    {
        if (state is State.hit or State.death)
            return;

        if (!useSurprisedState)
        {
            TurnToAttackState();
            return;
        }

        if (enemyToAttack is { } target)
            enemyPosOnSurprised = target.Position;
        SetState(State.surprised);
    }

    public void TurnToAttackState()
    {
        if (TakesOrders && !IsFighting && state is not (State.surprised or State.hit))
            SetState(State.attack);
    }

    public bool IsCompanion(SceneObject? enemy) => companionMode && companionTo.Exists && enemy?.IsWithin(companionTo) == true;

    /// <summary>
    /// Signs up with a target's scheduler: as one still making up its mind, as one waiting its turn, or as neither.
    /// </summary>
    public void AddEnemyManager(SceneObject? currentEnemy, bool addAsScheduled = true, bool potentialEnemy = false)
    {
        if (!currentEnemy.Exists || currentEnemy == previousEnemy)
            return;

        enemyManager = currentEnemy.GetOrAddComponent<TrevaskAIEnemyManager>();
        if (potentialEnemy)
            enemyManager.AddPotentialEnemy(this);
        else if (addAsScheduled)
            enemyManager.AddScheduledEnemy(this);
        else
            enemyManager.AddTarget(this);
        previousEnemy = currentEnemy;
    }

    public void ResetEnemyManager(bool shouldRemoveEnemy = true)
    {
        if (shouldRemoveEnemy && enemyManager.Exists)
            enemyManager.RemoveEnemy(this);
        (enemyManager, previousEnemy) = (null, null);
    }

    private bool IsBusyWithAnother(SceneObject enemy) => enemyToAttack is { } target && !target.IsWithin(enemy);
}
