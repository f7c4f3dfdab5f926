/*
 * Picks a target at random from those detected, runs after it and re-aims at its current position
 * on each update. CanActivate makes the choice, so it must succeed before Activate and OnUpdate
 * have anyone to follow. The choice is also left in Detection.LastChasedTarget, from which Attack
 * and the creature's blow take their victim.
 */
using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Runs at a target, screaming, until it is within reach.</summary>
public sealed class Chase : Action
{
    /// <summary>Metres within which a chase starts without a scream.</summary>
    private const float QuietDistance = 3.5f;

    private const float StandstillSpeed = 0.1f;

    /// <summary>Screamed as the chase starts, unless the target is already close.</summary>
    public SoundPlayer m_InitialScreamAudio = new();
    /// <summary>Screamed now and then as it runs.</summary>
    public SoundPlayer m_ScreamingAudio = new();

    /// <summary>The least and most seconds between screams.</summary>
    public Vector2 m_ScreamInterval = new(0.7f, 1.2f);

    private SceneObject? m_Target;
    private float m_NextScreamTime;

    public override void OnStart(AIBrain brain)
    {
        Priority = 1;
        Preconditions.Add(IS_PLAYER_IN_SIGHT, true);
        Effects.Add(CAN_ATTACK_PLAYER, true);
        ResetValues();
    }

    public override bool CanActivate(AIBrain brain)
    {
        if (brain.Settings.Detection.GetRandomTarget() is not { } target)
            return false;

        brain.Settings.Detection.LastChasedTarget = m_Target = target;
        return true;
    }

    public override void Activate(AIBrain brain)
    {
        if (!m_Target.Exists)
            return;

        brain.Settings.Movement.MoveTo(m_Target.Position, run: true);
        if (DistanceTo(brain, m_Target) > QuietDistance)
            Scream(brain, m_InitialScreamAudio);
    }

    public override void OnUpdate(AIBrain brain)
    {
        if (!m_Target.Exists)
            return;

        var settings = brain.Settings;
        // Attack raises this layer to 1 for its swing, so the chase lowers it again.
        settings.Animation.SetLayerWeight(ANIMATOR_PARAM_BODY, 0f);
        settings.Movement.MoveTo(m_Target.Position, run: true);

        bool isMoving = settings.Movement.Agent.Velocity.Length() >= StandstillSpeed;
        settings.Animation.ToggleBool(ANIMATOR_PARAM_RUN, isMoving);
        // While it moves, the agent turns the body. Once it all but stands still, RotateTowards
        // takes over, and the agent must let go or both would steer the same rotation.
        settings.Movement.Agent.turnsObject = isMoving;
        if (isMoving)
            Scream(brain, m_ScreamingAudio);
        else
            RotateTowards(brain.Object, m_Target);
    }

    /// <summary>
    /// Not a pure test: when no target is left, it also stops the run animation and lets the agent
    /// turn the body again.
    /// </summary>
    public override bool StillValid(AIBrain brain)
    {
        if (brain.Settings.Detection.HasTarget())
            return true;

        brain.Settings.Animation.ToggleBool(ANIMATOR_PARAM_RUN, false);
        brain.Settings.Movement.Agent.turnsObject = true;
        return false;
    }

    public override bool IsDone(AIBrain brain) => brain.Settings.Movement.ReachedDestination();

    public override void ResetValues() => m_Target = null;

    /// <summary>
    /// Both kinds of scream share one timer, so the opening scream also delays the first one on the
    /// run. With the default interval, a scream at 10 s allows the next between 10.7 s and 11.2 s.
    /// </summary>
    private void Scream(AIBrain brain, SoundPlayer screams)
    {
        if (Clock.Time <= m_NextScreamTime)
            return;

        brain.Settings.Voice(screams);
        m_NextScreamTime = Clock.Time + Dice.Range(m_ScreamInterval.X, m_ScreamInterval.Y);
    }
}
