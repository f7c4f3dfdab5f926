namespace Corvanth;

/// <summary>Makes a symbol throb while its bar is nearly empty.</summary>
public sealed class LowBarWarning : Component
{
    private const float BeatsPerSecond = 1.5f;
    private const float Faintest = 0.25f;

    public required Image bar;
    public required Image symbol;
    public float below = 0.2f;

    protected override void OnFrame() =>
        symbol.Alpha = bar.Fill < below ? float.Lerp(Faintest, 1f, Maths.PingPong(Clock.Time * BeatsPerSecond * 2f, 1f)) : 1f;
}
