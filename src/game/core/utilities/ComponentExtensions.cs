/*
 * Shortens common component work on scene objects: finding a component on the object, its root or
 * its direct children, and adding or replacing one. The lookups change nothing, and the methods
 * that add do so only when what is present doesn't serve.
 */
namespace Corvanth;

/// <summary>Finding, adding and swapping components.</summary>
public static class ComponentExtensions
{
    public static void SetLayersInChildren(this SceneObject root, Layer layer)
    {
        foreach (var member in root.Tree())
            member.Layer = layer;
    }

    public static T GetOrAddComponent<T>(this SceneObject owner) where T : Component, new() => owner.Get<T>() ?? owner.Add<T>();

    /// <summary>The present component if it is exactly of the wanted type; otherwise a new one in its place.</summary>
    public static TWanted GetAddOrSwapComponent<TBase, TWanted>(this SceneObject owner)
        where TBase : Component
        where TWanted : TBase, new()
    {
        var present = owner.Get<TBase>();
        if (present?.GetType() == typeof(TWanted))
            return (TWanted)present;

        // A subclass of TWanted is swapped out too, since only the exact type passed the check
        // above.
        present?.Remove();
        return owner.Add<TWanted>();
    }

    public static bool HasComponent<T>(this SceneObject owner) where T : class => owner.Get<T>() is not null;

    public static T? GetComponentInRoot<T>(this SceneObject member) where T : class => member.Root.Get<T>();

    /// <summary>
    /// Children without the component are skipped, so an index here need not match the child's
    /// index.
    /// </summary>
    public static List<T> GetComponentsInFirstChildren<T>(this SceneObject parent) where T : class =>
        [.. parent.Children.Select(child => child.Get<T>()).OfType<T>()];
}
