namespace Corvanth.Platform;

/// <summary>Delivers the local services' answers: each once, in a later frame, whatever has become of the scene.</summary>
public sealed class ServiceReplies : EngineSystem
{
    private readonly Queue<Action> _waiting = new();
    private readonly Queue<ServiceError> _scriptedFailures = new();

    /// <summary>Makes the next request that can fail do so, for trying out the game's answer.</summary>
    public static void FailNext(ServiceError error) => Engine.Get<ServiceReplies>()._scriptedFailures.Enqueue(error);

    internal static void Post(Action reply) => Engine.Get<ServiceReplies>()._waiting.Enqueue(reply);

    /// <summary>Answers with what the work gives, or fails with <paramref name="otherwise"/> if that is nothing.</summary>
    internal static void Answer<T>(Func<T?> work, Action<T> done, Action<ServiceError> failed, ServiceError otherwise)
    {
        if (FailsByScript(failed))
            return;

        T? result = work();
        Post(result is null ? () => failed(otherwise) : () => done(result));
    }

    internal static bool FailsByScript(Action<ServiceError> failed)
    {
        if (!Engine.Get<ServiceReplies>()._scriptedFailures.TryDequeue(out ServiceError? error))
            return false;

        Post(() => failed(error));
        return true;
    }

    protected internal override void BeginFrame()
    {
        // What these replies ask for in turn waits for the next frame.
        for (int due = _waiting.Count; due > 0; due--)
            _waiting.Dequeue()();
    }
}
