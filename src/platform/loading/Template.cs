namespace Corvanth.Platform;

/// <summary>A tree of objects to make copies of.</summary>
public sealed class Template : PlannedAsset
{
    /// <summary>
    /// The objects that are copied. They are in no scene and run no hooks; what is written to their authored members is
    /// passed on to later copies, until the run ends.
    /// </summary>
    public SceneObject Root
    {
        get
        {
            Dictionary<Template, SceneObject> roots = Engine.Get<Roots>();
            return roots.GetValueOrDefault(this) ?? (roots[this] = Build());
        }
    }

    /// <summary>A component of <see cref="Root"/>.</summary>
    public T? Get<T>() where T : class => Root.Get<T>();

    /// <summary>With the template's own local pose.</summary>
    public SceneObject Create(SceneObject? parent = null) => Root.Copy(parent);

    /// <summary>At a pose in the world.</summary>
    public SceneObject Create(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Root.Copy(position, rotation, parent);

    /// <summary>For the caller to fill in before any hook runs, and then to activate.</summary>
    public SceneObject CreateInactive(SceneObject? parent = null)
    {
        SceneObject copy = Copier.CopyTree(Root);
        copy.Active = false;
        copy.Enter(parent);
        return copy;
    }

    protected internal override void Check() => _ = Root;

    private SceneObject Build()
    {
        List<UnfilledComponent> unfilled = [];
        SceneObject root = Plan.Build(null, unfilled);
        List<string> problems = [.. Plan.Mistakes];
        try
        {
            ContentException.Gather(unfilled, component => component.Fill());
        }
        catch (ContentException mistakes)
        {
            problems.AddRange(mistakes.Problems);
        }

        return problems.Count == 0 ? root : throw new ContentException(problems);
    }

    private sealed class Roots : Dictionary<Template, SceneObject>;
}
