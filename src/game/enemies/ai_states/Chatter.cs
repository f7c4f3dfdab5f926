namespace Corvanth;

/// <summary>Makes an agent speak every so often, counting only the time in which it is silent.</summary>
public struct Chatter
{
    private float? _chosenTime;
    private Countdown _timer;

    public void Tick(TrevaskAI agent, AudioScriptable.AudioType occasion, Vector2 seconds)
    {
        if (agent.IsSpeaking || !_timer.Laps(_chosenTime ??= Odds.Between(seconds)))
            return;

        _chosenTime = null;
        agent.Speak(occasion);
    }
}
