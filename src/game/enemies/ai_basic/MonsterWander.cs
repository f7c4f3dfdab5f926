namespace Corvanth;

/// <summary>A beast that guards its lair: it rushes at whoever comes near, threatens them, and goes home again.</summary>
public sealed class MonsterWander : Component
{
    private const float HomeRadius = 0.5f;

    public enum MonsterState { IDLE = 0, ATK = 2, CHASE = 4, RETURN = 6 }

    /// <summary>A chase ends with the player further away than this.</summary>
    public float alertRadius;

    /// <summary>A chase starts with the player nearer than this.</summary>
    public float defendRadius;

    /// <summary>A chase ends this far from home.</summary>
    public float chaseRadius;

    /// <summary>Metres within which it stands and plays its attack at the player; no more than <see cref="defendRadius"/>.</summary>
    public float attackRange;

    /// <summary>Metres a second, on top of its agent's own speed.</summary>
    public float runSpeed;

    /// <summary>Seconds from one start of its idling to the next.</summary>
    public float actRestTme;

    private SceneObject? playerUnit;
    private Animator thisAnimator = null!;
    private NavAgent agent = null!;
    private Vector3 initialPosition;
    private float lastActTime;
    private bool is_Running;

    public MonsterState currentState { get; private set; }

    private float DistanceFromHome => Vector3.Distance(Object.Position, initialPosition);

    protected override void OnStart()
    {
        playerUnit = Scene.FindByTag("Player");
        thisAnimator = Require<Animator>();
        agent = Require<NavAgent>();
        initialPosition = agent.NextPosition;
        defendRadius = Math.Min(alertRadius, defendRadius);
        attackRange = Math.Min(defendRadius, attackRange);
        RandomAction();
    }

    protected override void OnFrame()
    {
        if (!playerUnit.Exists)
            return;

        switch (currentState)
        {
            case MonsterState.IDLE:
                if (Clock.Time - lastActTime > actRestTme)
                    RandomAction();
                EnemyDistanceCheck(playerUnit, noticesWithin: defendRadius);
                break;
            case MonsterState.ATK:
                thisAnimator.Play("Atk");
                EnemyDistanceCheck(playerUnit, noticesWithin: float.PositiveInfinity);
                break;
            case MonsterState.CHASE:
                RunTo(playerUnit.Position);
                ChaseRadiusCheck(playerUnit);
                break;
            case MonsterState.RETURN:
                RunTo(initialPosition);
                if (DistanceFromHome < HomeRadius)
                    RandomAction();
                break;
        }
    }

    private void RandomAction()
    {
        lastActTime = Clock.Time;
        StopAnd(MonsterState.IDLE);
        thisAnimator.Play("Idle");
    }

    private void RunTo(Vector3 place)
    {
        if (!is_Running)
            thisAnimator.Play("Chase");
        is_Running = true;
        agent.SetDestination(place);
        agent.Move(Object.Forward * Clock.Delta * runSpeed);
    }

    private void StopAnd(MonsterState state)
    {
        (currentState, is_Running) = (state, false);
        agent.ClearDestination();
    }

    private void EnemyDistanceCheck(SceneObject player, float noticesWithin)
    {
        float distance = Vector3.Distance(Object.Position, player.Position);
        if (distance <= attackRange)
            StopAnd(MonsterState.ATK);
        else if (distance < noticesWithin)
            currentState = MonsterState.CHASE;
    }

    private void ChaseRadiusCheck(SceneObject player)
    {
        float distance = Vector3.Distance(Object.Position, player.Position);
        if (DistanceFromHome > chaseRadius || distance > alertRadius)
            currentState = MonsterState.RETURN;
        else if (distance < attackRange)
            StopAnd(MonsterState.ATK);
    }
}
