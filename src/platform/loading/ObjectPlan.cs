namespace Corvanth.Platform;

/// <summary>An object of a template or scene, with its inheritance worked out and its component types looked up.</summary>
internal sealed class ObjectPlan
{
    private static readonly string[] Settings = ["at", "turn", "scale", "name", "tag", "layer", "active"];
    private static readonly string[] Directives = ["base", "use", "with", "children", "before", "repeat"];

    private readonly string _name;
    private readonly Vector3 _offset;
    private readonly Dictionary<string, DataNode> _settings = [];
    private readonly List<(Type Type, DataNode Fields)> _components = [];
    private readonly List<ObjectPlan> _children;

    public ObjectPlan(ContentLibrary library, string name, List<Sheet> sheets, Vector3 offset = default)
    {
        (_name, _offset) = (name, offset);
        OrderedDictionary<string, DataNode> components = [];
        var children = new ChildSheets();
        List<string> problems = [];
        foreach (Sheet sheet in new Inheritance(library, typeof(Template), "base", "use").Unfold(sheets))
        {
            Note(problems, sheet.Node.Entries, entry =>
            {
                (string key, DataNode value) = entry;
                if (key == "children")
                    children.Add(sheet with { Node = value });
                else if (key.Length > 0 && (char.IsUpper(key[0]) || key.Contains('_')))
                    AddComponent(components, key, value);
                else if (Settings.Contains(key))
                    _settings[key] = value;
                else if (!Directives.Contains(key))
                    throw value.Error(Spelling.Unknown("key", key, [.. Settings, .. Directives]));
            });
        }

        Note(problems, components, component => _components.Add(
            (library.Types.Resolve(component.Key.Split(' ')[0], typeof(Component), component.Value), component.Value)));
        _children = [];
        Note(problems, children.All, child =>
            _children.Add(new ObjectPlan(library, child.Name, child.Sheets, child.Offset)));
        Mistakes = [.. problems, .. _children.SelectMany(child => child.Mistakes)];
    }

    /// <summary>
    /// What is wrong with the plan, here and below. The rest of it can still be built, and its fields read, so that one
    /// reading finds every mistake; but what has any is not to be used.
    /// </summary>
    public IReadOnlyList<string> Mistakes { get; }

    /// <summary>The types of the components it makes, here and below, some more than once.</summary>
    public IEnumerable<Type> ComponentTypes() =>
        _components.Select(component => component.Type).Concat(_children.SelectMany(child => child.ComponentTypes()));

    /// <summary>Makes the objects and their components, and lists the components still to be filled.</summary>
    public SceneObject Build(SceneObject? parent, List<UnfilledComponent> unfilled)
    {
        var built = new SceneObject(Setting("name", _name), parent)
        {
            Tag = Setting("tag", SceneObject.NoTag),
            Layer = Setting("layer", Layer.Default),
            Active = Setting("active", true),
            LocalPosition = Setting("at", Vector3.Zero) + _offset,
            LocalRotation = Setting("turn", Quaternion.Identity),
            LocalScale = Setting("scale", Vector3.One),
        };

        foreach ((Type type, DataNode fields) in _components)
            unfilled.Add(new UnfilledComponent(built.Add((Component)Activator.CreateInstance(type, nonPublic: true)!), fields));
        foreach (ObjectPlan child in _children)
            child.Build(built, unfilled);
        return built;
    }

    /// <summary>Goes on past a mistake, so that one reading finds them all.</summary>
    private static void Note<T>(List<string> problems, IEnumerable<T> each, Action<T> work)
    {
        try
        {
            ContentException.Gather(each, work);
        }
        catch (ContentException mistakes)
        {
            problems.AddRange(mistakes.Problems);
        }
    }

    private static void AddComponent(OrderedDictionary<string, DataNode> components, string key, DataNode fields)
    {
        if (!fields.IsNull)
            components[key] = DataNode.Merge(components.GetValueOrDefault(key), fields);
        else if (!components.Remove(key))
            throw fields.Error($"there is no {key} to take away; write '{key}: {{}}' to add one");
    }

    private T Setting<T>(string key, T fallback) =>
        _settings.GetValueOrDefault(key) is { IsNull: false } value ? value.Read<T>() : fallback;
}

/// <summary>Fields are read once the whole tree stands, so that a path can point anywhere in it.</summary>
internal readonly record struct UnfilledComponent(Component Component, DataNode Fields)
{
    public void Fill()
    {
        (Component component, DataNode fields) = this;
        component.WrittenIn = fields;
        DataReader.From(component.Object, () => fields.Fill(component));
    }
}
