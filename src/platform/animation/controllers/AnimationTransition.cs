namespace Corvanth.Platform;

/// <summary>Leads to a state once all its conditions hold.</summary>
public sealed class AnimationTransition
{
    /// <summary>The states it leaves; any when left out.</summary>
    public List<string> from = [];

    public required string to;

    /// <summary>Each is "Name", "not Name", "Name > 0.5" or "Name &lt; 0.5".</summary>
    public List<string> when = [];

    /// <summary>Waits until this fraction of the state has played: of each pass, if it loops.</summary>
    public float? at;

    /// <summary>Seconds.</summary>
    public float fade = 0.1f;
}
