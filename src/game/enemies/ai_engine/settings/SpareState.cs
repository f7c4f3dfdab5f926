namespace Corvanth;

/// <summary>A named interlude, such as a taunt or sitting down, that an agent can be put into from outside.</summary>
public sealed class SpareState
{
    public enum ExitMethod { ExitAfterTime, ManualExit }

    public string stateName = "";
    public List<string> animsToPlay = [];
    public float animT = 0.25f;
    public bool playAudio;
    public List<Sound> audiosToPlay = [];
    public ExitMethod exitMethod = ExitMethod.ExitAfterTime;

    /// <summary>Seconds that it lasts, unless it is left by hand.</summary>
    public float exitTimer = 3f;

    public EventList enterEvent = new();
    public EventList exitEvent = new();
}
