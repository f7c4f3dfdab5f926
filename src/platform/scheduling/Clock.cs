namespace Corvanth.Platform;

/// <summary>Game time, which is scaled and restarts with each scene, and real time, which does neither. In seconds.</summary>
public static class Clock
{
    private const float DefaultPhysicsStep = 0.02f;
    private const float ShortestPhysicsStep = 0.0001f;

    // After a stall the game loses time rather than trying to catch up with it.
    private const float LongestFrame = 0.5f;
    private const int MostStepsPerFrame = 32;

    // Fifty frames of 0.02f fall a hair short of one second; a wait of one second should still end with them.
    private const double Slack = 1e-5;

    private static double _sceneStart;
    private static double _unstepped;
    private static float _frameDelta;

    /// <summary>Since the scene began.</summary>
    public static float Time => (float)(RunTime - _sceneStart - (IsInPhysicsStep ? _unstepped : 0));

    /// <summary>The length of this frame, or of the physics step inside one.</summary>
    public static float Delta => IsInPhysicsStep ? PhysicsStep : _frameDelta;

    /// <summary>Since the run began.</summary>
    public static float RealTime => (float)RealRunTime;

    public static float RealDelta { get; private set; }

    /// <summary>How fast game time passes; 0 pauses it.</summary>
    public static float Scale { get; set => field = value > 0f ? value : 0f; } = 1f;

    public static float PhysicsStep { get; set => field = value > ShortestPhysicsStep ? value : ShortestPhysicsStep; } =
        DefaultPhysicsStep;

    /// <summary>How far this frame lies between the last physics step and the next, in 0..1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(_unstepped / PhysicsStep));

    public static bool IsInPhysicsStep { get; private set; }

    /// <summary>The number of this frame in the run.</summary>
    public static int Frame { get; private set; }

    internal static double RunTime { get; private set; }
    internal static double RealRunTime { get; private set; }

    internal static double Deadline(float seconds) => RunTime + seconds - Slack;

    internal static double RealDeadline(float seconds) => RealRunTime + seconds - Slack;

    internal static void Reset()
    {
        (RunTime, RealRunTime, Frame, RealDelta, _frameDelta, IsInPhysicsStep) = (0, 0, 0, 0f, 0f, false);
        BeginScene();
    }

    internal static void BeginScene() => (_sceneStart, _unstepped, Scale, PhysicsStep) = (RunTime, 0, 1f, DefaultPhysicsStep);

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = Maths.Clamp(realSeconds, 0f, LongestFrame);
        RealRunTime += RealDelta;
        _frameDelta = RealDelta * Scale;
        RunTime += _frameDelta;
        _unstepped = Math.Min(_unstepped + _frameDelta, (double)PhysicsStep * MostStepsPerFrame);
    }

    /// <summary>Enters the frame's next physics step, or leaves the last one and answers false.</summary>
    internal static bool NextPhysicsStep()
    {
        IsInPhysicsStep = _unstepped + Slack >= PhysicsStep;
        if (IsInPhysicsStep)
            _unstepped -= PhysicsStep;
        return IsInPhysicsStep;
    }
}
