namespace Corvanth.Platform;

/// <summary>Objects and components waiting for the end of the frame in which their time is up.</summary>
internal sealed class Removals
{
    private readonly PriorityQueue<object, (double Time, long Order)> _waiting = new();
    private long _requests;

    public void Add(object thing, float afterSeconds) => _waiting.Enqueue(thing, (Clock.Deadline(afterSeconds), _requests++));

    public void RemoveDue()
    {
        while (_waiting.TryPeek(out object? thing, out var due) && due.Time <= Clock.RunTime)
        {
            _waiting.Dequeue();
            if (thing is SceneObject { IsInScene: true } whole)
                whole.RemoveNow();
            else if (thing is Component { Object.IsInScene: true } part)
                part.Object.RemoveNow(part);
        }
    }

    /// <summary>Lets go of requests for things that went with their scene, so that they don't keep it in memory.</summary>
    public void ForgetRemoved()
    {
        var left = _waiting.UnorderedItems
            .Where(entry => entry.Element is SceneObject { IsRemoved: false } or Component { IsRemoved: false })
            .ToList();
        _waiting.Clear();
        _waiting.EnqueueRange(left);
    }
}
