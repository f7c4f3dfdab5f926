namespace Corvanth.Platform;

/// <summary>Finds and calls the components that have one of the pointer's interfaces.</summary>
internal static class Listeners
{
    /// <summary>The nearest object at or above the given one with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? from)
    {
        for (; from is not null; from = from.Parent)
        {
            foreach (Component component in from.Components)
            {
                if (component is T && component.IsLive)
                    return from;
            }
        }

        return null;
    }

    /// <summary>Reaches inactive objects too: one that hid while it was pressed must still hear the release.</summary>
    public static void Tell<T>(SceneObject? target, PointerEvent? pointer, Action<T, PointerEvent> call)
    {
        if (!target.Exists)
            return;

        foreach (Component component in target.Components)
        {
            try
            {
                if (component is T listener && component.Enabled)
                    call(listener, pointer!);
            }
            catch (Exception error)
            {
                Log.Error($"{component} ({typeof(T).Name})", error);
            }
        }
    }
}
