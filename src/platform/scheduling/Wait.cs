namespace Corvanth.Platform;

/// <summary>
/// What a routine waits for. Every wait lasts at least a frame (or a step), and time left over is not carried on.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, Func<bool>? test = null) => (Kind, Duration, Test) = (kind, duration, test);

    public static Wait Frame => default;

    /// <summary>Until just after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Test { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Passes while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public static Wait Until(Func<bool> test) => new(WaitKind.Test, test: test);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

internal enum WaitKind { GameTime, RealTime, Test, PhysicsStep, EndOfFrame }
