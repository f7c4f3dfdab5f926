using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Runs straight away from a threat until it can no longer be sensed.</summary>
public sealed class Flee : Action
{
    /// <summary>It only starts with the threat nearer than this.</summary>
    public float m_MinFleeDistance = 3f;

    /// <summary>Screamed now and then as it flees.</summary>
    public SoundPlayer m_ScreamAudio = new();

    /// <summary>Seconds between screams.</summary>
    public float m_ScreamInterval = 3f;

    private float m_LastTimeScreamed;

    public override void OnStart(AIBrain brain)
    {
        (Priority, IsInterruptable) = (12, true);
        Preconditions.Add(IS_PLAYER_IN_SIGHT, true);
        Effects.Add(IS_PLAYER_IN_SIGHT, false);
    }

    public override bool CanActivate(AIBrain brain) =>
        brain.Settings.Detection.GetRandomTarget() is { } threat && DistanceTo(brain, threat) < m_MinFleeDistance;

    public override void OnUpdate(AIBrain brain)
    {
        var settings = brain.Settings;
        settings.Detection.DropDistantTargets();
        if (settings.Detection.GetRandomTarget() is not { } threat)
            return;

        var here = brain.Object.Position;
        settings.Movement.MoveTo(here + (here - threat.Position), run: true);
        if (Clock.Time <= m_LastTimeScreamed + m_ScreamInterval)
            return;

        settings.Voice(m_ScreamAudio);
        m_LastTimeScreamed = Clock.Time;
    }

    public override void OnDeactivation(AIBrain brain) => brain.Settings.Animation.ToggleBool(ANIMATOR_PARAM_RUN, false);

    public override bool StillValid(AIBrain brain) => brain.Settings.Detection.HasTarget();

    public override bool IsDone(AIBrain brain) => !StillValid(brain);
}
