using System.Diagnostics.CodeAnalysis;

namespace Corvanth.Platform;

// Searches round one object. They always look at the object itself; other objects count only while active, unless asked.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found && !component.IsRemoved)
                return found;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class => (found = Get<T>()) is not null;

    /// <summary>For a component without which the caller can't work.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (SceneObject? at = this; at is not null; at = at.Parent)
        {
            if ((at == this || at._active || includeInactive) && at.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (SceneObject child in _children)
        {
            if ((child._active || includeInactive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="GetAllInChildren{T}"/> would return to the caller's own list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (SceneObject child in _children)
        {
            if (child._active || includeInactive)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Follows a path such as "Mast/Lamp" or "../Door", through inactive objects too.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        SceneObject? at = this;
        foreach (Range part in path.Split('/'))
        {
            at = path[part] switch
            {
                "" or "." => at,
                ".." => at?.Parent,
                var name => at?.Child(name),
            };
        }

        return at;
    }

    /// <summary>The first object of that name anywhere below, active or not, depth first.</summary>
    public SceneObject? FindBelow(string name)
    {
        foreach (SceneObject child in _children)
        {
            if ((child._name == name ? child : child.FindBelow(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This object and everything below it, active or not, depth first.</summary>
    public IEnumerable<SceneObject> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    private SceneObject? Child(ReadOnlySpan<char> name)
    {
        foreach (SceneObject child in _children)
        {
            if (name.SequenceEqual(child._name))
                return child;
        }

        return null;
    }
}
