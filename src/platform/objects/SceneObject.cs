namespace Corvanth.Platform;

/// <summary>A thing in a scene: a name, a pose, children, and the components that give it behaviour.</summary>
public sealed partial class SceneObject
{
    public const string NoTag = "Untagged";

    private readonly List<SceneObject> _children = [];
    private Component[] _components = [];
    private string _name;
    private string _tag = NoTag;
    private bool _active = true;

    /// <summary>Makes an object that belongs to no scene until <see cref="Enter"/>.</summary>
    internal SceneObject(string name, SceneObject? parent = null)
    {
        _name = name;
        Parent = parent;
        parent?._children.Add(this);
    }

    public string Name
    {
        get => _name;
        set
        {
            if (IsInScene)
                Engine.Get<SceneIndex>().Names.Move(this, _name, value);
            _name = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (IsInScene)
                Engine.Get<SceneIndex>().Tags.Move(this, _tag, value);
            _tag = value;
        }
    }

    public Layer Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Tell<ILayerWatcher>(static watcher => watcher.OnLayerChanged());
        }
    }

    /// <summary>
    /// The object's own switch. It counts only while every ancestor's is on too: see <see cref="ActiveInTree"/>.
    /// </summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            SyncActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    /// <summary>False for a template's own objects, which run no hooks and which no search finds.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>It will be removed at the end of this frame.</summary>
    public bool IsLeaving { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public ChildList Children => new(_children);

    public ReadOnlySpan<Component> Components => _components;

    public SceneObject Root => Parent?.Root ?? this;

    public string Path => Parent is null ? _name : $"{Parent.Path}/{_name}";

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Maths.Clamp(value, 0, Parent._children.Count), this);
            Parent.TellChildrenChanged();
        }
    }

    internal bool IsRemoved { get; private set; }
    internal bool OutlivesScene { get; private set; }

    /// <summary>Makes an empty, active object at its parent's origin.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.Enter(parent);
        return created;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component, whose fields the caller has set. On an active object it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        _components = [.. _components, component];
        _watchesMoves |= component.Kind.HasMoved;
        if (IsInScene)
        {
            Engine.Get<SceneIndex>().Add(component);
            component.Create();
            component.SyncLiveness();
        }

        return component;
    }

    /// <summary>Copies the whole tree with its authored fields as they are now. The copy has the same local pose.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        SceneObject copy = Copier.CopyTree(this);
        copy.Enter(parent);
        return copy;
    }

    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Copier.CopyTree(this).EnterAt(position, rotation, parent);

    /// <summary>Puts a copy that is in no scene yet at a pose in the world, and into the scene.</summary>
    internal SceneObject EnterAt(Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        SetLocalPose(parent?.ToLocalPoint(position) ?? position, parent is null ? rotation : parent.Rotation.Inverted * rotation);
        Enter(parent);
        return this;
    }

    /// <summary>Removes the object and all below it, at the end of the frame in which the time is up.</summary>
    public void Remove(float afterSeconds = 0f)
    {
        IsLeaving |= afterSeconds <= 0f;
        Engine.Get<Removals>().Add(this, afterSeconds);
    }

    /// <summary>Makes this a root that stays when the scene changes.</summary>
    public void OutliveScene()
    {
        SetParent(null);
        OutlivesScene = true;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsRemoved)
            return;
        if (parent is not null && (parent.IsRemoved || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} can't become a child of {parent.Path}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, Scale);
        Detach();
        Attach(parent);
        MarkMoved();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = parent is null ? scale : Divide(scale, parent.Scale);
        }

        SyncActivity();
        TellAncestryChanged();
    }

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject? root)
    {
        for (SceneObject? at = this; at is not null; at = at.Parent)
        {
            if (at == root)
                return true;
        }

        return false;
    }

    public override string ToString() => Path;
}
