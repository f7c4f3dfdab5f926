using System.Collections.Concurrent;
using System.Linq.Expressions;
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
/// <remarks>
/// The call is compiled when content is read, once for each member and kind of value, and shared by every binding to that
/// member, so that raising an event allocates nothing.
/// </remarks>
internal sealed record Binding
{
    private static readonly ConcurrentDictionary<(MemberInfo Member, Type? Given), Lazy<Delegate>> Callers = new();

    private readonly Lazy<Delegate> _call;

    /// <param name="eventValue">The type of the event's value that the member is given, or null to give it the argument.</param>
    public Binding(object target, MemberInfo member, object? argument, Type? eventValue = null)
    {
        (Target, Member, Argument, TakesEventValue) = (target, member, argument, eventValue is not null);
        Type? given = eventValue ?? (argument == Type.Missing ? null : typeof(object));
        _call = Callers.GetOrAdd((member, given), static key => Compiling(key.Member, key.Given));
    }

    public object Target { get; init; }
    public MemberInfo Member { get; }

    /// <summary><see cref="Type.Missing"/> when the member is called with no value.</summary>
    public object? Argument { get; init; }

    public bool TakesEventValue { get; }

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

        if (TakesEventValue)
            ((Action<object, T>)_call.Value)(Target, eventValue);
        else
            ((Action<object, object?>)_call.Value)(Target, Argument);
    }

    /// <summary>
    /// The code is put together at once, which finds a member that can't be bound as the content is read, and compiled at
    /// its first call: each costs a method made and compiled as the game runs, and most of a world's bindings wait for a
    /// player who may never come to them.
    /// </summary>
    private static Lazy<Delegate> Compiling(MemberInfo member, Type? given) => new(Code(member, given).Compile);

    /// <summary>Code that calls or sets the member on a target, with a value of the given type, or with none.</summary>
    private static LambdaExpression Code(MemberInfo member, Type? given)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression value = Expression.Parameter(given ?? typeof(object), "value");
        Expression owner = Expression.Convert(target, member.DeclaringType!);
        Expression body = member switch
        {
            FieldInfo field => Expression.Assign(Expression.Field(owner, field), Given(value, field.FieldType)),
            PropertyInfo property => Expression.Call(owner, property.SetMethod!, Given(value, property.PropertyType)),
            MethodInfo method => Expression.Call(owner, method, method.GetParameters()
                .Select((parameter, i) => i == 0 && given is not null ? Given(value, parameter.ParameterType) : Default(parameter))),
            _ => throw new ArgumentException($"{member.Name} can't be bound", nameof(member)),
        };

        Type shape = typeof(Action<,>).MakeGenericType(typeof(object), value.Type);
        return Expression.Lambda(shape, Expression.Block(typeof(void), body), target, value);
    }

    private static Expression Given(ParameterExpression value, Type wanted) =>
        value.Type == wanted ? value : Expression.Convert(value, wanted);

    private static Expression Default(ParameterInfo parameter) => parameter.DefaultValue is null or DBNull or Missing
        ? Expression.Default(parameter.ParameterType)
        : Expression.Convert(Expression.Constant(parameter.DefaultValue), parameter.ParameterType);
}
