using System.Reflection;

namespace Corvanth.Platform;

/// <summary>
/// What content has bound to an event. Copies of an object take these along, and leave code's listeners behind.
/// </summary>
public abstract class BoundEvents
{
    internal Binding[] Bindings { get; set; } = [];

    private protected void CallBindings<T>(T value)
    {
        foreach (Binding binding in Bindings)
            binding.Call(value);
    }
}

/// <summary>An event that both content and code can listen to. Content's bindings come first.</summary>
public sealed class EventList : BoundEvents
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Raise()
    {
        CallBindings<object?>(null);
        _listeners?.Invoke();
    }
}

/// <summary>An <see cref="EventList"/> that carries a value.</summary>
public sealed class EventList<T> : BoundEvents
{
    private Action<T>? _listeners;

    /// <summary>Whether anything is bound to it or listens.</summary>
    public bool IsSet => Bindings.Length > 0 || _listeners is not null;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    public void Raise(T value)
    {
        CallBindings(value);
        _listeners?.Invoke(value);
    }
}

/// <summary>A method to call, or a property or field to set, on an object or component.</summary>
internal sealed record Binding(object Target, MemberInfo Member, object? Argument, bool TakesEventValue)
{
    /// <summary>The type of the one value that the member can be given, or null.</summary>
    public static Type? ValueTypeOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        MethodInfo method when method.GetParameters() is [var first, .. var rest] && rest.All(later => later.IsOptional) =>
            first.ParameterType,
        _ => null,
    };

    public void Call<T>(T eventValue)
    {
        if (Target is Component { IsRemoved: true } or SceneObject { IsRemoved: true })
            return;

        object? value = TakesEventValue ? eventValue : Argument;
        if (Member is FieldInfo field)
        {
            field.SetValue(Target, value);
            return;
        }

        MethodInfo method = (Member as PropertyInfo)?.SetMethod ?? (MethodInfo)Member;
        object?[] arguments = [.. method.GetParameters().Select((_, i) => i == 0 ? value : Type.Missing)];
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
