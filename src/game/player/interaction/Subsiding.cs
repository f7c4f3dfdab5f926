namespace Corvanth;

/// <summary>Sinks what is left of something into the ground, and removes it.</summary>
public sealed class Subsiding : Component
{
    /// <summary>Seconds before it starts.</summary>
    public float delay;

    /// <summary>Metres.</summary>
    public float depth = 1f;

    /// <summary>Seconds it takes to sink, at the end of which it is removed.</summary>
    public float seconds = 3f;

    protected override void OnStart() => Run(Sink());

    private IEnumerable<Wait> Sink()
    {
        yield return Wait.Seconds(delay);
        Object.Remove(seconds);
        while (true)
        {
            Object.Position -= Vector3.Up * (depth / seconds * Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
