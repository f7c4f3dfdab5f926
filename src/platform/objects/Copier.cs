using System.Collections;
using System.Collections.Concurrent;

namespace Corvanth.Platform;

/// <summary>
/// Copies authored state. References to anything inside the copied tree point into the copy; the others are kept.
/// </summary>
internal sealed class Copier
{
    private static readonly ConcurrentDictionary<Type, bool> SharedTypes = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _components = [];

    /// <summary>
    /// One for each thread, kept between copies with its tables emptied: a copy of a zombie notes hundreds of objects, and
    /// the tables grown for that were most of what a copy made besides the copy itself.
    /// </summary>
    [ThreadStatic]
    private static Copier? _spare;

    /// <summary>The copy belongs to no scene yet.</summary>
    public static SceneObject CopyTree(SceneObject root)
    {
        // A hook that copies while a copy is made finds no spare, and makes its own.
        Copier copier = _spare ?? new Copier();
        _spare = null;
        try
        {
            SceneObject copy = copier.CopyObjects(root, null);
            foreach ((Component from, Component to) in copier._components)
                copier.CopyMembers(from, to);
            return copy;
        }
        finally
        {
            copier._copies.Clear();
            copier._components.Clear();
            _spare = copier;
        }
    }

    /// <summary>A new asset or record with the same authored members.</summary>
    public static T CopyOf<T>(T original) where T : class => (T)new Copier().CopyRecord(original);

    /// <summary>Whether every value of the type can be handed to a copy as it is.</summary>
    private static bool IsShared(Type type) => SharedTypes.GetOrAdd(type, static type =>
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(Asset))
            || DataReader.ReadsItself(type))
            return true;
        return type.IsValueType && AuthoredMember.Of(type).All(member => member.Type == type || IsShared(member.Type));
    });

    private SceneObject CopyObjects(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        _copies[original] = copy;

        foreach (Component component in original.Components)
        {
            Component twin = copy.Add((Component)Activator.CreateInstance(component.Kind.Type, nonPublic: true)!);
            twin.WrittenIn = component.WrittenIn;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        for (int i = 0; i < original.Children.Count; i++)
            CopyObjects(original.Children[i], copy);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (AuthoredMember member in AuthoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
    }

    private object? CopyValue(object? value) => value switch
    {
        null or bool or float or int or string or Asset => value,
        SceneObject or Component => _copies.GetValueOrDefault(value, value),
        _ when IsShared(value.GetType()) => value,
        BoundEvents events => CopyEvents(events),
        Array { Rank: 1 } array => CopyItems((IList)array.Clone()),
        IList { IsReadOnly: false } or IDictionary { IsReadOnly: false } => CopyCollection(value),
        IEnumerable when value.GetType() is { IsGenericType: true } set && set.GetGenericTypeDefinition() == typeof(HashSet<>) =>
            Activator.CreateInstance(set, value),
        IEnumerable => value,
        _ when value is ValueType || value.GetType().GetConstructor([]) is not null =>
            _copies.GetValueOrDefault(value) ?? CopyRecord(value),
        _ => value,
    };

    private object CopyRecord(object original)
    {
        object copy = _copies[original] = Activator.CreateInstance(original.GetType())!;
        CopyMembers(original, copy);
        return copy;
    }

    private object CopyCollection(object original)
    {
        object copy = Activator.CreateInstance(original.GetType())!;
        if (original is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
                ((IDictionary)copy)[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }
        else
        {
            foreach (object? item in (IList)original)
                ((IList)copy).Add(CopyValue(item));
        }

        return copy;
    }

    private IList CopyItems(IList array)
    {
        if (IsShared(array.GetType().GetElementType()!))
            return array;

        for (int i = 0; i < array.Count; i++)
            array[i] = CopyValue(array[i]);
        return array;
    }

    private BoundEvents CopyEvents(BoundEvents original)
    {
        var copy = (BoundEvents)Activator.CreateInstance(original.GetType())!;
        copy.Bindings = Array.ConvertAll(original.Bindings, binding =>
            binding with { Target = CopyValue(binding.Target)!, Argument = CopyValue(binding.Argument) });
        return copy;
    }
}
