/*
 * Steers the navigation agent and mirrors its gait in the animator's walk and run flags.
 * Initialize must come first, since the agent and the animation are taken from the settings there.
 * MoveTo starts a walk or run, and ReachedDestination ends it once the agent is near enough.
 */
using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>A creature's legs: sends its navigation agent somewhere, and keeps the gait's flag in step.</summary>
public sealed class EntityMovement
{
    /// <summary>Metres a second.</summary>
    public float m_WalkSpeed, m_RunSpeed;

    private EntityAnimation _animation = null!;

    public NavAgent Agent { get; private set; } = null!;

    public Vector3 CurrentDestination { get; private set; }

    public ET.AIMovementState MovementState { get; private set; }

    public void Initialize(AISettings settings) => (Agent, _animation) = (settings.Require<NavAgent>(), settings.Animation);

    /// <summary>Reins in an agent that has got ahead of its body.</summary>
    public void Update(SceneObject body)
    {
        var lead = Agent.NextPosition - body.Position;
        // A lead of 1 m with a radius of 0.5 m is cut to 0.9 m, so the agent is drawn back by
        // degrees.
        if (lead.Length() > Agent.radius)
            Agent.NextPosition = body.Position + 0.9f * lead;
    }

    public NavPath MoveTo(Vector3 point, bool run)
    {
        Agent.SetDestination(point);
        Agent.turnsObject = true;
        CurrentDestination = point;
        _animation.ToggleBool(ANIMATOR_PARAM_EAT, false);
        // A run without its parameter becomes a walk; with neither parameter, speed and state stay
        // as they were.
        if (run && _animation.ParameterExists(ANIMATOR_PARAM_RUN))
            ChangeMovementState(m_RunSpeed, ET.AIMovementState.Running);
        else if (_animation.ParameterExists(ANIMATOR_PARAM_WALK))
            ChangeMovementState(m_WalkSpeed, ET.AIMovementState.Walking);
        return Agent.Path;
    }

    public bool ReachedDestination(bool reset = true)
    {
        // EntityDetection rewrites the stopping distance while there is a chased target, so what
        // counts as reached shifts with its sight.
        bool reached = Agent.RemainingDistance <= Agent.stoppingDistance;
        // Passing the agent's own speed back changes only the state and the flags.
        if (reached && reset)
            ChangeMovementState(Agent.speed, ET.AIMovementState.Idle);
        return reached;
    }

    private void ChangeMovementState(float speed, ET.AIMovementState state)
    {
        (Agent.speed, MovementState) = (speed, state);
        _animation.ToggleBool(ANIMATOR_PARAM_WALK, state == ET.AIMovementState.Walking);
        _animation.ToggleBool(ANIMATOR_PARAM_RUN, state == ET.AIMovementState.Running);
    }
}
