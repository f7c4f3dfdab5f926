/*
 * Each landing stores its time, from which Tick plays the stance's landing curves; before the
 * first, nothing plays.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The dip on landing.</summary>
public sealed class LandMotion : Motion
{
    private float? landingTime;

    public override void Tick()
    {
        if (Feel is { } feel && landingTime is { } landed)
            Play(feel.GetState(Arms).landingCurves, Clock.Time - landed);
    }

    protected override void OnStart() => Player.Land.AddListener(_ => landingTime = Clock.Time);
}
