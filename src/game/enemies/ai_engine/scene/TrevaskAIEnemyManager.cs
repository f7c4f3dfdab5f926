namespace Corvanth;

/// <summary>
/// Makes the agents round a target take turns: first the one most in front of it, then the one most behind, then any, and
/// never the same twice running. The first agent to need one adds it to the target.
/// </summary>
public sealed class TrevaskAIEnemyManager : Component
{
    /// <summary>Seconds from one attack to the next.</summary>
    public float attackTimer = 5f;

    /// <summary>When off, nobody attacks this target.</summary>
    public bool callEnemies = true;

    /// <summary>All that are after this target.</summary>
    public readonly List<TrevaskAI> targetedBy = [];

    /// <summary>Those whose vision meter is still filling.</summary>
    public readonly List<TrevaskAI> potentialEnemies = [];

    private readonly List<TrevaskAI> enemiesScheduled = [];
    private Countdown _timer;
    private TrevaskAI? lastSelectedAI;
    private int attackDir = -1;

    protected override void OnCreate() => Enabled = false;

    protected override void OnFrame()
    {
        if (!_timer.Laps(attackTimer))
            return;

        DropStrays();
        if (enemiesScheduled.Count == 0 || !callEnemies || NextAttacker() is not { } attacker)
            return;

        lastSelectedAI = attacker;
        attacker.Attack();
    }

    public void AddTarget(TrevaskAI agent) => AddOnce(targetedBy, agent);

    public void AddPotentialEnemy(TrevaskAI agent) => AddOnce(potentialEnemies, agent);

    public void AddScheduledEnemy(TrevaskAI agent)
    {
        Enabled = true;
        AddTarget(agent);
        AddOnce(enemiesScheduled, agent);
    }

    public void RemoveEnemy(TrevaskAI agent)
    {
        targetedBy.Remove(agent);
        potentialEnemies.Remove(agent);
        enemiesScheduled.Remove(agent);
        if (enemiesScheduled.Count == 0)
            (Enabled, lastSelectedAI) = (false, null);
    }

    private static void AddOnce(List<TrevaskAI> list, TrevaskAI agent)
    {
        if (!list.Contains(agent))
            list.Add(agent);
    }

    // The entry after a dropped one waits for the next turn to be looked at.
    private void DropStrays()
    {
        for (int index = 0; index < enemiesScheduled.Count; index++)
        {
            var agent = enemiesScheduled[index];
            if (agent.IsDead || agent.enemyToAttack?.IsWithin(Object) != true)
                RemoveEnemy(agent);
        }
    }

    private TrevaskAI? NextAttacker()
    {
        if (enemiesScheduled is [var only])
            return only.HasTarget ? only : null;

        attackDir = (attackDir + 1) % 3;
        return attackDir switch
        {
            0 => FurthestAlong(Object.Forward),
            1 => FurthestAlong(-Object.Forward),
            _ => AnyButTheLast(),
        };
    }

    private TrevaskAI? FurthestAlong(Vector3 direction)
    {
        TrevaskAI? chosen = null;
        float best = float.MinValue;
        foreach (var agent in enemiesScheduled)
        {
            float along = Vector3.Dot(direction, (agent.Object.Position - Object.Position).Normalized);
            if (agent != lastSelectedAI && along >= best)
                (chosen, best) = (agent, along);
        }

        return chosen;
    }

    private TrevaskAI? AnyButTheLast()
    {
        Shuffle();
        return enemiesScheduled.Find(agent => agent.HasTarget && agent != lastSelectedAI);
    }

    private void Shuffle()
    {
        for (int place = 0; place < enemiesScheduled.Count - 1; place++)
        {
            int other = Dice.Range(place, enemiesScheduled.Count);
            (enemiesScheduled[place], enemiesScheduled[other]) = (enemiesScheduled[other], enemiesScheduled[place]);
        }
    }
}
