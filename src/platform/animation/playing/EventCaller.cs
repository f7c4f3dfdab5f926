using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Corvanth.Platform;

/// <summary>Calls the methods that clips name, on the components of the animated object.</summary>
internal sealed class EventCaller(SceneObject receiver)
{
    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>
    /// The method that a call finds on each type of component, with its arguments read, or null: looked up once for every
    /// animator of that kind rather than for each one, as every zombie of a wave would.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, ClipEvent.Call), Target?> Targets = new();

    private readonly Queue<ClipEvent> _due = new();
    private readonly Dictionary<ClipEvent.Call, Listener[]> _listeners = [];

    /// <summary>Events wait until time has been moved on, since their methods may well start another state.</summary>
    public void Queue(ClipEvent clipEvent) => _due.Enqueue(clipEvent);

    public void Raise()
    {
        while (_due.TryDequeue(out ClipEvent? clipEvent))
        {
            foreach (ClipEvent.Call call in clipEvent.Calls)
            {
                try
                {
                    Make(call);
                }
                catch (Exception error)
                {
                    Log.Error($"{receiver.Path}: the animation event {call.Method} failed. {error}");
                }
            }
        }
    }

    private void Make(ClipEvent.Call call)
    {
        if (!_listeners.TryGetValue(call, out Listener[]? listeners))
            _listeners[call] = listeners = ListenersOf(call);
        if (listeners.Length == 0 && !call.IsOptional)
            Log.Error($"{receiver.Path}: no component has the method {call.Method} that an animation event names.");

        foreach (Listener listener in listeners)
        {
            if (listener.Component.Exists)
                listener.Method.Invoke(listener.Component, listener.Arguments.AsSpan());
        }
    }

    private Listener[] ListenersOf(ClipEvent.Call call)
    {
        var listeners = new List<Listener>();
        foreach (Component component in receiver.Components)
        {
            if (Targets.GetOrAdd((component.GetType(), call), static key => TargetOf(key.Item1, key.Item2)) is { } target)
                listeners.Add(new Listener(component, target.Method, target.Arguments));
        }

        return [.. listeners];
    }

    private static Target? TargetOf(Type type, ClipEvent.Call call)
    {
        if (MethodOf(type, call) is not { } method)
            return null;
        object?[] arguments = [.. method.GetParameters().Select(parameter => Read(call.Argument!, parameter.ParameterType))];
        return new Target(MethodInvoker.Create(method), arguments);
    }

    private static MethodInfo? MethodOf(Type? type, ClipEvent.Call call) => type is null ? null
        : type.GetMember(call.Method, MemberTypes.Method, AnyMethod).Cast<MethodInfo>()
            .FirstOrDefault(method => method.GetParameters().Length == (call.Argument is null ? 0 : 1))
        ?? MethodOf(type.BaseType, call);

    private static object Read(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    private sealed record Target(MethodInvoker Method, object?[] Arguments);

    private sealed record Listener(Component Component, MethodInvoker Method, object?[] Arguments);
}
