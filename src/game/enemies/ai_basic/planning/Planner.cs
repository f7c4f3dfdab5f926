namespace Corvanth.AI;

/// <summary>Chains actions backwards from a goal, by their effects and preconditions. What already holds plays no part.</summary>
public sealed class Planner
{
    // A creature with nothing to do plans every second, so the working lists are kept.
    private readonly List<Action> _pool = [];
    private readonly List<Goal> _goals = [];
    private readonly List<Action> _steps = [];

    /// <summary>
    /// Fills the queue for the most urgent goal whose plan can start. An action that one goal took is lost to the rest.
    /// </summary>
    public bool Plan(List<Goal> goals, List<Action> actions, AIBrain brain, Queue<Action> queue, out Goal? chosen)
    {
        queue.Clear();
        _pool.Clear();
        _pool.AddRange(actions);
        _goals.Clear();
        _goals.AddRange(goals);
        Goal.Sort(_goals);

        foreach (var goal in _goals)
        {
            _steps.Clear();
            FindActionThatMatchesState(goal.GoalState, _pool, _steps);
            if (_steps.Count == 0 || !_steps[^1].CanActivate(brain))
                continue;

            for (int i = _steps.Count - 1; i >= 0; i--)
                queue.Enqueue(_steps[i]);
            chosen = goal;
            return true;
        }

        chosen = null;
        return false;
    }

    /// <summary>
    /// Moves from the pool to the plan every action that brings about one of the facts, each followed by what it needs.
    /// </summary>
    public static void FindActionThatMatchesState(StateData state, List<Action> pool, List<Action> plan)
    {
        while (FirstToBringAbout(state, pool) is { } action)
        {
            pool.Remove(action);
            plan.Add(action);
            FindActionThatMatchesState(action.Preconditions, pool, plan);
        }
    }

    private static Action? FirstToBringAbout(StateData state, List<Action> pool)
    {
        foreach (var action in pool)
        {
            if (action.Effects.SharesAFactWith(state))
                return action;
        }

        return null;
    }
}
