namespace Corvanth;

/// <summary>Base of the assets of which the content has exactly one.</summary>
public abstract class ScriptableSingletons<T> : Asset where T : ScriptableSingletons<T>
{
    public static T Instance => (Engine.Get<Cache>().Asset ??= Load())!;

    private static T? Load()
    {
        var first = Content.All<T>().FirstOrDefault();
        if (first is null)
            Log.Error($"[ScriptableSingleton] - No object of type '{typeof(T).Name}' was found in the project!");
        return first;
    }

    private sealed class Cache
    {
        public T? Asset;
    }
}
