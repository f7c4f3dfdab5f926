/*
 * Plays the eating animation for a set time, then marks the creature as fed. Activate starts the
 * clock, OnUpdate watches it and writes the result to the creature's Vitals, and IsDone reports
 * the flag that OnUpdate raised.
 */
using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Feeds on the spot until the hunger has gone.</summary>
public sealed class Eat : Action
{
    /// <summary>Seconds.</summary>
    public float m_EatTime;

    private bool m_IsDoneEating;
    private float m_EatStartTime;

    public override void OnStart(AIBrain brain)
    {
        (Priority, IsInterruptable) = (8, true);
        Preconditions.Add(NEXT_TO_FOOD, true);
        Effects.Add(IS_HUNGRY, false);
    }

    public override void Activate(AIBrain brain)
    {
        // Comes before the start time is set, since it zeroes that too. It also clears the flag of
        // the last meal, which would otherwise end this one at once.
        ResetValues();
        brain.Settings.Animation.ToggleBool(ANIMATOR_PARAM_EAT, true);
        m_EatStartTime = Clock.Time;
    }

    public override void OnUpdate(AIBrain brain)
    {
        if (Clock.Time - m_EatStartTime <= m_EatTime)
            return;

        brain.Settings.Vitals.LastTimeFed = Clock.Time;
        brain.Settings.Vitals.IsHungry = false;
        m_IsDoneEating = true;
        OnDeactivation(brain);
    }

    public override void OnDeactivation(AIBrain brain) => brain.Settings.Animation.ToggleBool(ANIMATOR_PARAM_EAT, false);

    public override bool IsDone(AIBrain brain) => m_IsDoneEating;

    public override void ResetValues() => (m_IsDoneEating, m_EatStartTime) = (false, 0f);
}
