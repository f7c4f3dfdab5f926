namespace Corvanth.Platform;

/// <summary>The one selected object of the interface. Every press sets it, to nothing if there is nothing to select.</summary>
public sealed class Selection
{
    private SceneObject? _current;

    public static SceneObject? Current => Engine.Get<Selection>()._current is { Exists: true } current ? current : null;

    public static void Clear() => Set(null);

    public static void Set(SceneObject? chosen)
    {
        SceneObject? previous = Current;
        if (previous == chosen)
            return;

        Engine.Get<Selection>()._current = chosen;
        Listeners.Tell<ISelectable>(previous, null, static (listener, _) => listener.OnDeselect());
        if (Current == chosen)
            Listeners.Tell<ISelectable>(chosen, null, static (listener, _) => listener.OnSelect());
    }
}
