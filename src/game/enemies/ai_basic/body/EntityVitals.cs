namespace Corvanth.AI;

/// <summary>A creature's hunger.</summary>
public sealed class EntityVitals
{
    /// <summary>Seconds for which a meal lasts.</summary>
    public float m_HungerRegenerationTime;

    /// <summary>It wants to eat; a meal ends it, and the meal's wearing off starts it again.</summary>
    public bool IsHungry { get; set; }

    /// <summary>The game time, in seconds, of its last meal.</summary>
    public float LastTimeFed { get; set; }

    public void Update(AIBrain brain)
    {
        IsHungry |= Clock.Time - LastTimeFed > m_HungerRegenerationTime;
        StateData.OverrideValue(HelpStrings.AI.IS_HUNGRY, IsHungry, brain.WorldState);
    }
}
