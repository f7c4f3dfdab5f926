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
        foreach (Sheet sheet in new Inheritance(library, typeof(Template), "base", "use").Unfold(sheets))
        {
            foreach ((string key, DataNode value) in sheet.Node.Entries)
            {
                if (key == "children")
                    children.Add(sheet with { Node = value });
                else if (key.Length > 0 && (char.IsUpper(key[0]) || key.Contains('_')))
                    AddComponent(components, key, value);
                else if (Settings.Contains(key))
                    _settings[key] = value;
                else if (!Directives.Contains(key))
                    throw value.Error(Spelling.Unknown("key", key, [.. Settings, .. Directives]));
            }
        }

        foreach ((string key, DataNode fields) in components)
            _components.Add((library.Types.Resolve(key.Split(' ')[0], typeof(Component), fields), fields));
        _children = [.. children.All.Select(child => new ObjectPlan(library, child.Name, child.Sheets, child.Offset))];
    }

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
        DataReader.From(component.Object, () => fields.Fill(component));
    }
}
