namespace Corvanth.AI;

/// <summary>A creature's hunger.</summary>
public sealed class EntityVitals
{
    /// <summary>Seconds for which a meal lasts.</summary>
    public float m_HungerRegenerationTime;

    public bool IsHungry { get; set; }

    public float LastTimeFed { get; set; }

    public void Update(AIBrain brain)
    {
        IsHungry |= Clock.Time - LastTimeFed > m_HungerRegenerationTime;
        StateData.OverrideValue(HelpStrings.AI.IS_HUNGRY, IsHungry, brain.WorldState);
    }
}
