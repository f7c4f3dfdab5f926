namespace Corvanth.Platform;

/// <summary>How a motion arrives at a key.</summary>
public enum Ease
{
    /// <summary>Flows through the keys, slowing only where it turns back, and never overshoots.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed and arrives hard: a blow, a fall.</summary>
    In,

    /// <summary>Leaves fast and settles: a recoil, a window opening.</summary>
    Out,
    InOut,

    /// <summary>Leaves fast, overshoots a little and comes back.</summary>
    Back,

    /// <summary>Holds the previous key, then jumps.</summary>
    Step,
}
