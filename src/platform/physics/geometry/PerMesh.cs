using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>What is worked out once from a mesh and shared by all who use it. Workers may be set to work it out ahead.</summary>
internal sealed class PerMesh<T>(Func<Mesh, T> make) where T : class
{
    private readonly ConditionalWeakTable<Mesh, Lazy<T>> _known = [];

    private readonly ConditionalWeakTable<Mesh, Lazy<T>>.CreateValueCallback _making =
        mesh => new Lazy<T>(() => make(mesh), LazyThreadSafetyMode.ExecutionAndPublication);

    public T Of(Mesh mesh) => _known.GetValue(mesh, _making).Value;

    /// <summary>Sets a worker to it, unless it is begun, so that the first to ask waits less or not at all.</summary>
    public void Prepare(Mesh mesh)
    {
        if (_known.TryGetValue(mesh, out _))
            return;

        // A failure stays in it, and is thrown again to whoever asks.
        Lazy<T> made = _making(mesh);
        if (_known.TryAdd(mesh, made))
            Task.Run(() => made.Value);
    }
}
