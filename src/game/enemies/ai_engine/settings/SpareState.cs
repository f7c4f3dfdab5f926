namespace Corvanth;

/// <summary>A named interlude, such as a taunt or sitting down, that an agent can be put into from outside.</summary>
public sealed class SpareState
{
    public enum ExitMethod { ExitAfterTime, ManualExit }

    /// <summary>The name by which it is called.</summary>
    public string stateName = "";
    /// <summary>Played as it starts, one picked at random unless the caller names one.</summary>
    public List<string> animsToPlay = [];
    /// <summary>Seconds of the fade into the animation.</summary>
    public float animT = 0.25f;
    /// <summary>Plays one of <see cref="audiosToPlay"/> as it starts.</summary>
    public bool playAudio;
    /// <summary>Picked at random unless the caller names one.</summary>
    public List<Sound> audiosToPlay = [];
    /// <summary>Whether it ends after <see cref="exitTimer"/> or only when it is left by hand.</summary>
    public ExitMethod exitMethod = ExitMethod.ExitAfterTime;

    /// <summary>Seconds that it lasts, unless it is left by hand.</summary>
    public float exitTimer = 3f;

    /// <summary>Raised as it starts.</summary>
    public EventList enterEvent = new();
    /// <summary>Raised as it ends.</summary>
    public EventList exitEvent = new();
}
