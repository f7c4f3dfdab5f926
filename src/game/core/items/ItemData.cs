namespace Corvanth;

/// <summary>What one kind of item is. Stacks of it are <see cref="SavableItem"/>s.</summary>
public sealed class ItemData : Asset
{
    /// <summary>The name as shown; the item's own name unless another is given.</summary>
    [Authored]
    public string DisplayName { get => field ?? Name; set; }

    /// <summary>Its position in the database.</summary>
    public int Id { get; set; }

    [Authored]
    public required string Category { get; set; }

    /// <summary>Its model, which also gives it an icon and a body to lie on the ground with.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    [Authored]
    public Picture? Icon { get => field ??= Mesh is null ? null : Picture.Of(Mesh); set; }

    /// <summary>What is put into the world for it; the database's plain pick-up unless another is given.</summary>
    [Authored]
    public Template? WorldObject { get; set; }

    /// <summary>Has the inspector show the model turning, in place of the icon.</summary>
    [Authored]
    public bool Preview { get; set; }

    /// <summary>What the inspector shows in place of the icon.</summary>
    [Authored]
    public Template? UiObject { get; set; }

    /// <summary>Text keys, the main description first.</summary>
    [Authored]
    public List<string> Descriptions { get; set; } = [];

    [Authored]
    public int StackSize { get; set; } = 1;

    /// <summary>Copied into every stack.</summary>
    public List<ItemProperty.Value> PropertyValues { get; private set; } = [];

    /// <summary>It is a building piece.</summary>
    [Authored]
    public bool IsBuildable { get; set; }

    /// <summary>Crafting it needs a workbench in range.</summary>
    [Authored]
    public bool NeedWork { get; set; }

    /// <summary>It may be crafted. An item with a recipe may, unless it says otherwise.</summary>
    [Authored]
    public bool IsCraftable { get; set; }

    /// <summary>It is in the crafting lists. An item that may be crafted is, unless it says otherwise.</summary>
    [Authored]
    public bool CanShowCraf { get; set; }

    [Authored]
    public Recipe? Recipe { get; set; }

    public ItemProperty.Value? GetPropertyValue(string name) => PropertyValues.Named(name);

    public bool HasProperty(string name) => GetPropertyValue(name) is not null;

    /// <summary>Puts its world object into the scene. A pick-up holds one new unit until it is given a stack.</summary>
    public SceneObject? CreateWorldObject(Vector3 position, Quaternion rotation)
    {
        if (WorldObject is null)
            return null;

        var created = WorldObject.CreateInactive();
        created.SetPose(position, rotation);
        created.Get<ItemPickup>()?.m_DefaultItem = Name;
        created.Active = true;
        return created;
    }

    protected override void Read(DataNode node)
    {
        node.Without("properties").Fill(this);
        IsCraftable = node.Read("isCraftable", Recipe is not null);
        CanShowCraf = node.Read("canShowCraf", IsCraftable);
        PropertyValues =
        [
            .. from property in node["properties"]?.Entries ?? []
               where !property.Value.IsNull
               select Content.Get<ItemPropertyType>(property.Key, property.Value).ReadValue(property.Value),
        ];
    }
}
