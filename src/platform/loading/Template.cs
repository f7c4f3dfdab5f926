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
        Engine.Get<TemplateStocks>().Take(this) is { } stocked
            ? stocked.EnterAt(position, rotation, parent)
            : Root.Copy(position, rotation, parent);

    /// <summary>
    /// Makes that many copies now for this scene's <see cref="Create(Vector3, Quaternion, SceneObject?)"/> to hand out, for
    /// when many will be wanted in a short time: made then, all that they are made of would be young when the collector
    /// next came, and it would stop the game to copy them. Called as the scene opens, under its loading cover, they are
    /// settled among the old with what the opening made. What is written to <see cref="Root"/> afterwards doesn't reach
    /// them.
    /// </summary>
    public void Stock(int count) => Engine.Get<TemplateStocks>().Make(this, count);

    /// <summary>For the caller to fill in before any hook runs, and then to activate.</summary>
    public SceneObject CreateInactive(SceneObject? parent = null)
    {
        SceneObject copy = Copier.CopyTree(Root);
        copy.Active = false;
        copy.Enter(parent);
        return copy;
    }

    /// <summary>
    /// Builds <see cref="Root"/> now, and every template that the components in it name, and theirs, so that the first
    /// copies made in play read no content and make no meshes. Nothing runs: what the copies do is the same either way.
    /// </summary>
    public void Prepare() => Prepare([]);

    protected internal override void Check() => _ = Root;

    private void Prepare(HashSet<Template> prepared)
    {
        if (!prepared.Add(this))
            return;

        foreach (Component component in Root.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (AuthoredMember member in AuthoredMember.Of(component.GetType()))
            {
                switch (member.Type.IsAssignableTo(typeof(Template)) || member.Type.IsAssignableTo(typeof(IEnumerable<Template>))
                            ? member.Get(component)
                            : null)
                {
                    case Template named:
                        named.Prepare(prepared);
                        break;
                    case IEnumerable<Template> named:
                        foreach (Template each in named)
                            each.Prepare(prepared);
                        break;
                }
            }
        }
    }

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
