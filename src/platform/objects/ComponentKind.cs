/*
 * Reflects over a component type on first request and caches the answers by type. Component's
 * constructor fetches the entry for its runtime type through Of. Hooks.Join then reads the flags
 * to pick the lists a component enters, and Component.SetLive reads NeedsStart, so neither repeats
 * the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvanth.Platform;

/// <summary>What the engine needs to know about a component type, worked out once.</summary>
internal sealed class ComponentKind
{
    private const int EngineRank = -1_000_000;
    private const int OrdinaryRank = 1_000_000;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    private ComponentKind(Type type)
    {
        Type = type;
        int? declaredRank = type.GetCustomAttribute<CreatedEarlyAttribute>()?.Rank;
        bool isEngine = type.Assembly == typeof(Component).Assembly;
        // An engine type without the attribute gets -1,000,000 + 500,000 = -500,000, and one that
        // declares 0 gets -1,000,000. Other types keep their declared rank, or get 1,000,000
        // without one.
        Rank = isEngine ? EngineRank + (declaredRank ?? -EngineRank / 2) : declaredRank ?? OrdinaryRank;
        HasPhysicsStep = Overrides("OnPhysicsStep");
        HasFrame = Overrides("OnFrame");
        HasLateFrame = Overrides("OnLateFrame");
        HasMoved = Overrides("OnMoved");
        HearsTriggers = Overrides("OnTriggerEnter") || Overrides("OnTriggerStay") || Overrides("OnTriggerExit");
        // Repeating hooks count even without OnStart, because Component.Start is what first joins
        // a component to their lists, and SetLive queues it for that only when this is true.
        NeedsStart = Overrides("OnStart") || HasPhysicsStep || HasFrame || HasLateFrame;
    }

    public Type Type { get; }

    /// <summary>Its place in the order of creation.</summary>
    public int Rank { get; }

    public bool NeedsStart { get; }
    public bool HasPhysicsStep { get; }
    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public bool HasMoved { get; }
    public bool HearsTriggers { get; }

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new ComponentKind(type));

    /// <summary>Whether the type has its own version of a hook. This is reflection: keep the answer.</summary>
    public bool Overrides(string hook) => Type
        .GetMember(hook, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Cast<MethodInfo>()
        .Any(method =>
            method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component));
}
