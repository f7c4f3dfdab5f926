namespace Corvanth;

/// <summary>The rule of drinking from one place: only while thirsty, and with a pause between two drinks.</summary>
public sealed class Drinking
{
    private const float PauseSeconds = 3f;
    private const float Quenched = 100f;

    private float m_LastConsumeTime;

    /// <summary>A drink counts in full, even where that lifts the player above 100.</summary>
    public bool Try(PlayerEventHandler player, float amount)
    {
        if (player.Thirst.Get() >= Quenched || Clock.Time - m_LastConsumeTime <= PauseSeconds)
            return false;

        m_LastConsumeTime = Clock.Time;
        player.Thirst.Set(player.Thirst.Get() + amount);
        return true;
    }
}
