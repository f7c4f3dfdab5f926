/*
 * Keeps one service under each type name: Register adds it, Get looks it up and casts it, and
 * Unregister removes it. Initialize empties the registry, so it must run before anything is
 * registered.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The registry of the services that the first-person character and its weapons share.</summary>
public sealed class ServiceLocator
{
    private readonly Dictionary<string, IGameService> services = [];

    public static ServiceLocator Current => Engine.Get<ServiceLocator>();

    /// <summary>Starts afresh, with nothing registered.</summary>
    public static void Initialize() => Current.services.Clear();

    public void Register<T>(T service) where T : IGameService
    {
        // The type argument gives the key, not the object's class: a GameModeService registered as
        // IGameModeService is found only by asking for IGameModeService.
        string key = typeof(T).Name;
        // On a duplicate the first service stays and the new one is dropped.
        if (!services.TryAdd(key, service))
            Log.kill(
                $"Attempted to register service of type {key} which is already registered with the {nameof(ServiceLocator)}.");
    }

    public void Unregister<T>() where T : IGameService
    {
        string key = typeof(T).Name;
        if (!services.Remove(key))
            Log.kill($"Attempted to unregister service of type {key} which is not registered with the {nameof(ServiceLocator)}.");
    }

    public T Get<T>() where T : IGameService
    {
        if (services.TryGetValue(typeof(T).Name, out var service))
            return (T)service;

        string failure = $"{typeof(T).Name} not registered with {nameof(ServiceLocator)}";
        Log.kill(failure);
        // Register and Unregister only log a failure, but a missing service stops the caller here.
        throw new InvalidOperationException(failure);
    }
}
