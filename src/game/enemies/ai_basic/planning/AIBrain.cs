/*
 * Each physics step thinks once: an empty queue is filled by Replan, otherwise the head of the
 * queue is started, updated or finished by Perform. Now and then the goals are weighed again, and
 * a change at the top throws the plan away. When no goal can be planned for, the fallback alone
 * goes into the queue. WorldState is shared with the senses, the vitals and finished actions,
 * which all write their facts to it.
 */
using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Plans for a creature's most urgent goal, and runs the plan one action at a time.</summary>
public sealed partial class AIBrain : AIBehaviour
{
    /// <summary>What it can do, from which its plans are made.</summary>
    public List<Action> m_AvailableActions = [];
    /// <summary>What it may want, the most urgent of which it plans for.</summary>
    public List<Goal> m_AvailableGoals = [];

    /// <summary>What it does when no plan can start.</summary>
    public required Action m_Fallback;

    /// <summary>Seconds after a plan or an interruption before an action may be cut short.</summary>
    public float m_MinPlanInterval;

    /// <summary>Seconds from one weighing of the goals to the next.</summary>
    public float m_MinGoalPriorityCheckInterval;

    /// <summary>It hunts the player from the start, seen or not.</summary>
    public bool isStart;

    private readonly Planner m_Planner = new();
    private float m_LastPlanTime;
    private float m_LastGoalPriorityCheckTime;

    public Action Fallback => m_Fallback;

    public Queue<Action> ActionQueue { get; } = [];

    public Goal? CurrentGoal { get; private set; }

    public StateData WorldState { get; } = CreateNewWorldState();

    public AISettings Settings => field ??= Require<AISettings>();

    protected override void OnStart()
    {
        // Copies come before InitializeData, because actions and goals keep state and OnStart adds
        // facts, which throws if the same fact is added twice.
        m_Fallback = m_Fallback.Copy();
        m_AvailableActions = m_AvailableActions.ConvertAll(action => action.Copy());
        m_AvailableGoals = m_AvailableGoals.ConvertAll(goal => goal.Copy());
        InitializeData();
        Listen();
    }

    protected override void OnPhysicsStep()
    {
        // The creature stands still in thought while there is no living player.
        if (!Player.Exists || Player.Health.Get() <= 0f)
            return;

        try
        {
            Think();
        }
        catch (Exception error)
        {
            // Better a dead creature than one that fails fifty times a second.
            Log.Error(ToString(), error);
            Entity.Health.Set(0f);
        }
    }

    private static StateData CreateNewWorldState()
    {
        var state = new StateData();
        // Reading a fact that was never added throws, so these start out as false.
        foreach (string fact in (string[])[IS_PLAYER_DEAD, CAN_ATTACK_PLAYER, IS_PLAYER_IN_SIGHT, NEXT_TO_FOOD, IS_HUNGRY])
            state.Add(fact, false);
        return state;
    }

    private void InitializeData()
    {
        if (m_AvailableActions.Count == 0)
            Log.Error($"No actions set for {Object.Name} entity");
        else if (m_AvailableGoals.Count == 0)
            Log.Error($"No goals set for {Object.Name} entity");

        m_AvailableActions.ForEach(action => action.OnStart(this));
        m_AvailableGoals.ForEach(goal => goal.OnStart());
        m_Fallback.OnStart(this);
    }

    private void Think()
    {
        if (ActionQueue.Count == 0)
        {
            Replan();
            return;
        }

        // Replan leaves at least one action queued, a plan or the fallback, so the peeks below
        // find one.
        if (IsReplanNeededBecauseOfGoals())
            Replan();
        if (ShouldInterrupt())
        {
            m_LastPlanTime = Clock.Time;
            ActionQueue.Dequeue();
        }

        Perform(ActionQueue.Peek());
    }

    private bool ShouldInterrupt()
    {
        var head = ActionQueue.Peek();
        // A second action must be waiting, which also means that the queue isn't empty after an
        // interruption.
        if (Clock.Time - m_LastPlanTime <= m_MinPlanInterval || !head.IsInterruptable || ActionQueue.Count < 2)
            return false;

        // A queue has no index, so two moves reach the second action. With priorities 1 and 3 it
        // may cut in; with 2 and 2 it waits.
        using var steps = ActionQueue.GetEnumerator();
        steps.MoveNext();
        steps.MoveNext();
        return steps.Current.CanActivate(this) && steps.Current.Priority > head.Priority;
    }

    private void Perform(Action action)
    {
        // A running action is asked whether it is still valid, a waiting one whether it can start.
        // Either refusal drops the whole plan, and the next step makes another.
        if (action.IsActive ? !action.StillValid(this) : !action.CanActivate(this))
        {
            action.IsActive = false;
            ActionQueue.Clear();
            return;
        }

        // Starting takes up a whole step; the first update comes on the next one.
        if (!action.IsActive)
        {
            action.Activate(this);
            action.IsActive = true;
            return;
        }

        action.OnUpdate(this);
        if (!action.IsDone(this))
            return;

        // Completion may write the action's effects into WorldState, and must do so before the
        // following action is asked whether it can start.
        action.OnCompletion(this);
        action.IsActive = false;
        ActionQueue.Dequeue();
    }

    private bool IsReplanNeededBecauseOfGoals()
    {
        if (m_AvailableGoals.Count == 0 || Clock.Time - m_LastGoalPriorityCheckTime <= m_MinGoalPriorityCheckInterval)
            return false;

        m_LastGoalPriorityCheckTime = Clock.Time;
        foreach (var goal in m_AvailableGoals)
            goal.RecalculatePriority(this);
        Goal.Sort(m_AvailableGoals);
        // CurrentGoal is null under the fallback and may be a lesser goal when the top one
        // couldn't be planned for, so in both cases every weighing plans anew.
        if (m_AvailableGoals[0] == CurrentGoal)
            return false;

        // The running action has to be told now, since planning clears the queue.
        ActionQueue.Peek().OnDeactivation(this);
        return true;
    }

    private void Replan()
    {
        // An action left active from the old plan would skip its Activate in the new one.
        foreach (var action in m_AvailableActions)
            action.IsActive = false;

        // Uses the priorities of the last weighing; nothing is recalculated here.
        bool planned = m_Planner.Plan(m_AvailableGoals, m_AvailableActions, this, ActionQueue, out var goal);
        CurrentGoal = goal;
        // The fallback is activated below, so it is marked active to keep Perform from activating
        // it again.
        m_Fallback.IsActive = !planned;
        if (planned)
        {
            // Reached on every successful plan, even if the fallback wasn't running, so its
            // OnDeactivation must bear that.
            m_Fallback.OnDeactivation(this);
            m_LastPlanTime = Clock.Time;
        }
        else
        {
            ActionQueue.Enqueue(m_Fallback);
            m_Fallback.Activate(this);
        }
    }
}
