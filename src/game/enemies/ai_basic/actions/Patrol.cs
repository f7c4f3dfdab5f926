/*
 * Walks between the points that PointBased supplies, waiting a while at each, and breaks off to
 * run to a suspected place when one is set. Damage and outside callers such as Provocation set
 * that place, which takes precedence over the points until it is reached. A separate timer spaces
 * out the sounds in both cases.
 */
namespace Corvanth.AI;

/// <summary>
/// What a creature does with nothing better to do: stroll from point to point, and look into anything suspicious.
/// </summary>
public sealed class Patrol : PointBased
{
    /// <summary>The least and most seconds spent at a point.</summary>
    public Vector2 m_WaitTime = new(8f, 15f);

    /// <summary>Played now and then all through the patrol.</summary>
    public SoundPlayer m_Audio = new();

    /// <summary>Seconds between sounds.</summary>
    public float m_AudioPlayInterval = 1f;

    private float m_NextMoveTime;
    private bool m_Waiting;
    /// <summary>
    /// Null when there is nothing to look into. A newer place replaces the one before it.
    /// </summary>
    private Vector3? m_SuspectedTarget;
    private float m_LastAudioPlayTime;
    private bool _listensForDamage;

    public override void OnStart(AIBrain brain)
    {
        (IsInterruptable, RepeatType) = (true, ET.ActionRepeatType.Repetitive);
        base.OnStart(brain);
        brain.Entity.ChangeHealth.AddListener(OnSucceded_ChangeHealth);
        _listensForDamage = true;
    }

    public void SetSuspectedTarget(Vector3 place) => m_SuspectedTarget = place;

    public override void Activate(AIBrain brain)
    {
        // Unlike the base, this keeps the current point, so an interrupted stroll resumes towards
        // the same place.
        if (m_SuspectedTarget is { } place)
            RunTo(brain, place);
        else
            MoveToPoint(brain, run: false);
    }

    public override void OnUpdate(AIBrain brain)
    {
        if (m_SuspectedTarget is { } place)
        {
            RunTo(brain, place);
            if (brain.Settings.Movement.ReachedDestination())
                m_SuspectedTarget = null;
        }
        else if (brain.Settings.Movement.ReachedDestination())
        {
            Linger(brain);
        }

        if (Clock.Time <= m_LastAudioPlayTime + m_AudioPlayInterval)
            return;

        m_LastAudioPlayTime = Clock.Time;
        brain.Settings.Voice(m_Audio);
    }

    public override void OnDeactivation(AIBrain brain)
    {
        // The flag lets repeated deactivations remove the listener only once.
        if (_listensForDamage)
            brain.Entity.ChangeHealth.RemoveListener(OnSucceded_ChangeHealth);
        _listensForDamage = false;
        brain.Settings.AudioSource?.Stop();
    }

    public override bool IsDone(AIBrain brain) => false;

    private static void RunTo(AIBrain brain, Vector3 place)
    {
        // OnUpdate calls this repeatedly, so the move is ordered only when the destination
        // differs.
        if (brain.Settings.Movement.CurrentDestination != place)
            brain.Settings.Movement.MoveTo(place, run: true);
    }

    /// <summary>
    /// The first call after arrival draws the time to leave, and later calls only wait for it.
    /// Arriving at 100 s with the default wait, it leaves between 108 s and 115 s. Clearing
    /// m_Waiting at the end makes the next arrival draw afresh.
    /// </summary>
    private void Linger(AIBrain brain)
    {
        if (!m_Waiting)
            (m_Waiting, m_NextMoveTime) = (true, Clock.Time + Dice.Range(m_WaitTime.X, m_WaitTime.Y));
        if (Clock.Time <= m_NextMoveTime)
            return;

        ChangePatrolPoint();
        MoveToPoint(brain, m_IsUrgent);
        m_Waiting = false;
    }

    /// <summary>
    /// Stores where the damager stood at the moment of the hit, and does not follow it afterwards.
    /// Changes without a damager are ignored.
    /// </summary>
    private void OnSucceded_ChangeHealth(HealthEventData change)
    {
        if (change.Damager.Exists)
            SetSuspectedTarget(change.Damager.Object.Position);
    }
}
