/*
 * Supplies the hooks that the brain calls in turn: CanActivate, Activate, then OnUpdate and IsDone
 * each step, and OnCompletion at the end. StillValid is asked before each update.
 */
namespace Corvanth.AI;

/// <summary>One step of a plan. Each brain has its own copy, so an action may keep state.</summary>
public abstract class Action : Asset
{
    private const float TurnSpeed = 5f;

    public bool IsActive { get; set; }

    /// <summary>Only decides whether it may cut short the action before it.</summary>
    public int Priority { get; protected set; }

    public bool IsInterruptable { get; protected set; }

    public ET.ActionRepeatType RepeatType { get; protected set; }

    /// <summary>
    /// The planner matches these with other actions' effects; the brain itself starts an action on
    /// CanActivate.
    /// </summary>
    public StateData Preconditions { get; } = new();

    public StateData Effects { get; } = new();

    public virtual void OnStart(AIBrain brain) { }

    public virtual void OnUpdate(AIBrain brain) { }

    public virtual void OnCompletion(AIBrain brain)
    {
        // Other repeat types leave WorldState as it is.
        if (RepeatType == ET.ActionRepeatType.Single)
            StateData.OverrideValues(Effects, brain.WorldState);
    }

    public virtual bool CanActivate(AIBrain brain) => true;

    public virtual bool StillValid(AIBrain brain) => true;

    public virtual void Activate(AIBrain brain) { }

    public virtual void OnDeactivation(AIBrain brain) { }

    /// <summary>
    /// Unless overridden, the action runs until it turns invalid or is replaced.
    /// </summary>
    public virtual bool IsDone(AIBrain brain) => false;

    public virtual void ResetValues() { }

    protected static void RotateTowards(SceneObject body, SceneObject target)
    {
        // Dropping the height keeps the body upright.
        var facing = Quaternion.LookRotation((target.Position - body.Position) with { Y = 0f });
        // A step of 0.02 s covers 0.1 of the remaining turn; from 0.2 s the cap gives all of it.
        body.Rotation = Quaternion.Slerp(body.Rotation, facing, Math.Min(Clock.Delta * TurnSpeed, 1f));
    }

    protected static float DistanceTo(AIBrain brain, SceneObject target) =>
        Vector3.Distance(brain.Object.Position, target.Position);
}
