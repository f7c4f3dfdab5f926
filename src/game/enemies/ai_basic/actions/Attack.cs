using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Faces the chased target and swings at it. The harm is done by the clip's event.</summary>
public sealed class Attack : Action
{
    /// <summary>It gives chase again beyond this. Below the creature's own reach, it stops short and never swings.</summary>
    public float m_MinAttackDistance = 1.5f;

    /// <summary>Seconds from one swing to the next.</summary>
    public float m_AttackInterval = 0.8f;

    /// <summary>Ends the attack after each swing.</summary>
    public bool m_HasKilledPlayer;

    private SceneObject? m_Target;
    private float m_NextTimeCanAttack;

    private bool IsSwinging => Clock.Time <= m_NextTimeCanAttack;

    public override void OnStart(AIBrain brain)
    {
        Priority = 10;
        Preconditions.Add(CAN_ATTACK_PLAYER, true);
        Effects.Add(IS_PLAYER_DEAD, true);
    }

    public override bool CanActivate(AIBrain brain) => brain.Settings.Detection.HasTarget();

    public override void Activate(AIBrain brain) => m_Target = brain.Settings.Detection.LastChasedTarget;

    public override void OnUpdate(AIBrain brain)
    {
        if (!m_Target.Exists)
            return;

        var settings = brain.Settings;
        bool isInReach = Blow.Reaches(brain.Object, m_Target.Position, settings.m_MaxAttackDistance);
        if (isInReach && !IsSwinging && !settings.Detection.IsOcc)
        {
            settings.Animation.SetLayerWeight(ANIMATOR_PARAM_BODY, 1f);
            settings.Animation.SetTrigger(ANIMATOR_PARAM_ATTACK);
            m_NextTimeCanAttack = Clock.Time + m_AttackInterval;
        }

        RotateTowards(brain.Object, m_Target);
    }

    public override bool StillValid(AIBrain brain) =>
        m_Target.Exists
        && (IsSwinging || (DistanceTo(brain, m_Target) < m_MinAttackDistance && brain.Settings.Detection.HasTarget()));

    public override bool IsDone(AIBrain brain) => brain.Settings.Detection.IsOcc || (m_HasKilledPlayer && !IsSwinging);
}
