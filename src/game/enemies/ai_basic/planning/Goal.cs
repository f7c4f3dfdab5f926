namespace Corvanth.AI;

/// <summary>Something that a creature wants. Each brain has its own copy.</summary>
public abstract class Goal : Asset
{
    /// <summary>The priority while the goal can wait, and while it presses.</summary>
    public Vector2 m_PriorityRange;

    public float Priority { get; protected set; }

    public StateData GoalState { get; } = new();

    /// <summary>Highest first; equal ones keep their order.</summary>
    public static void Sort(List<Goal> goals)
    {
        for (int next = 1; next < goals.Count; next++)
        {
            for (int i = next; i > 0 && goals[i].Priority > goals[i - 1].Priority; i--)
                (goals[i], goals[i - 1]) = (goals[i - 1], goals[i]);
        }
    }

    public abstract void OnStart();

    public void RecalculatePriority(AIBrain brain) => Priority = IsPressing(brain) ? m_PriorityRange.Y : m_PriorityRange.X;

    protected abstract bool IsPressing(AIBrain brain);
}
