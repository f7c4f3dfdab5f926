using System.Collections;
using System.Reflection;

namespace Corvanth.Tools;

/// <summary>Follows every reference from open scenes, to learn which templates and components they can come to hold.</summary>
internal sealed class Reach
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _waiting = new();

    public HashSet<Type> Components { get; } = [];

    /// <summary>Those that a field points to, which the game may create on their own.</summary>
    public HashSet<string> Templates { get; } = [];

    public void FollowOpenScene()
    {
        _seen.Clear();
        foreach (SceneObject root in Scene.Roots)
            Note(root);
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
