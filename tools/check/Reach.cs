using System.Collections;
using System.Reflection;

namespace Corvanth.Tools;

/// <summary>Follows every reference from open scenes, to learn which templates and components they can come to hold.</summary>
/// <param name="throughItems">
/// Whether an item, or a text that names one, leads on to what the item puts in the world; else it leads nowhere.
/// </param>
internal sealed class Reach(bool throughItems = true)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<string> _itemNames = throughItems ? [] : [.. Content.All<ItemDatabase>().Single().GetAllItemNames()];

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _waiting = new();

    public HashSet<Type> Components { get; } = [];

    /// <summary>Those that a field points to, which the game may create on their own.</summary>
    public HashSet<string> Templates { get; } = [];

    /// <summary>Everything met since the last scene was begun.</summary>
    public IReadOnlySet<object> Seen => _seen;

    public void FollowOpenScene()
    {
        _seen.Clear();
        foreach (SceneObject root in Scene.Roots)
            Follow(root);
    }

    /// <summary>Adds what can be come to from here, to what the open scene was found to hold.</summary>
    public void Follow(object start)
    {
        Note(start);
        while (_waiting.TryPop(out object? next))
        {
            foreach (object? linked in LinksOf(next))
                Note(linked);
        }
    }

    private static IEnumerable<object?> FieldsOf(object owner)
    {
        for (Type? type = owner.GetType(); type?.Assembly == typeof(Game).Assembly; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields))
                yield return field.GetValue(owner);
        }
    }

    private static bool HoldsOnlyNumbers(IEnumerable collection) =>
        (collection.GetType().GetElementType()
            ?? collection.GetType().GenericTypeArguments.LastOrDefault()) is { IsValueType: true } item
        && item.Assembly != typeof(Game).Assembly;

    private void Note(object? value)
    {
        if (value is not (null or Delegate or Enum or Vector3 or Quaternion) && !value.GetType().IsPrimitive && _seen.Add(value))
            _waiting.Push(value);
    }

    private IEnumerable<object?> LinksOf(object value)
    {
        if (value is Component component)
            Components.Add(component.GetType());
        if (value is Template named)
            Templates.Add(named.Name);

        return value switch
        {
            ItemData when !throughItems => [],
            string text when _itemNames.Contains(text) => [],
            SceneObject thing => [.. thing.Components.ToArray(), .. thing.Children],
            Template template => [template.Root],
            string text =>
                [Content.Find<Template>(text) is { } byName && !byName.Source!.Read("abstract", false) ? byName.Root : null],
            IDictionary dictionary => dictionary.Values.Cast<object?>(),
            ICollection collection => HoldsOnlyNumbers(collection) ? [] : collection.Cast<object?>(),
            _ when value.GetType().Assembly == typeof(Game).Assembly => FieldsOf(value),
            Component or Asset => AuthoredMember.Of(value.GetType()).Select(member => member.Get(value)),
            _ => [],
        };
    }
}
