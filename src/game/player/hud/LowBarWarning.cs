namespace Corvanth;

/// <summary>Makes a symbol throb while its bar is nearly empty.</summary>
public sealed class LowBarWarning : Component
{
    private const float BeatsPerSecond = 1.5f;
    private const float Faintest = 0.25f;

    /// <summary>The bar that it watches.</summary>
    public required Image bar;
    /// <summary>Throbs while the bar is low.</summary>
    public required Image symbol;
    /// <summary>The share of a full bar below which it throbs.</summary>
    public float below = 0.2f;

    protected override void OnFrame() =>
        symbol.Alpha = bar.Fill < below ? float.Lerp(Faintest, 1f, Maths.PingPong(Clock.Time * BeatsPerSecond * 2f, 1f)) : 1f;
}
