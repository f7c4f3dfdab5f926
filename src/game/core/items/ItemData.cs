namespace Corvanth;

/// <summary>What one kind of item is. Stacks of it are <see cref="SavableItem"/>s.</summary>
public sealed class ItemData : Asset
{
    /// <summary>Follows an item's name in the name of its blueprint.</summary>
    public const string BlueprintSuffix = " BluePrint";

    /// <summary>The name as shown; the item's own name unless another is given.</summary>
    [Authored]
    public string DisplayName { get => field ?? Name; set; }

    /// <summary>Its position in the database.</summary>
    public int Id { get; set; }

    /// <summary>Its kind, such as "Gun", "Bow" or "Blueprint", by which cells take it and lists sort it.</summary>
    [Authored]
    public required string Category { get; set; }

    /// <summary>Its model, which also gives it an icon and a body to lie on the ground with.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>Its picture in the cells; drawn from its model unless another is given.</summary>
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

    /// <summary>How many of it one cell holds.</summary>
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

    /// <summary>The ingredients and the seconds that one batch of it takes to craft, and how many a batch makes.</summary>
    [Authored]
    public Recipe? Recipe { get; set; }

    /// <summary>Nothing for what is made by hand. It sets <see cref="NeedWork"/>, "WorkLevel" and "Research".</summary>
    [Authored]
    public Rung? Rung { get; set; }

    /// <summary>Whether it has a blueprint, which has to be learned before it can be crafted.</summary>
    public bool IsResearchable => IsCraftable && HasProperty("Research");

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

    /// <summary>This item's blueprint: a copy of the blank one that bears its name and picture.</summary>
    internal ItemData CreateBlueprint(ItemData blank)
    {
        var blueprint = blank.Copy();
        (blueprint.Name, blueprint.DisplayName) = (Name + BlueprintSuffix, Name + BlueprintSuffix);
        (blueprint.Icon, blueprint.PropertyValues) = (Icon, []);
        blueprint.Imply("BlueItem", Name);
        return blueprint;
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

        if (Recipe is { Count: 1 } && HasProperty("Durability"))
            Imply("Can Dismantle", true);
        if (Rung is null)
            return;

        NeedWork = true;
        Imply("WorkLevel", Rung.Workbench);
        if (Rung.Research > 0)
            Imply("Research", Rung.Research);
    }

    private void Imply(string property, object value)
    {
        if (!HasProperty(property))
            PropertyValues.Add(Content.Get<ItemPropertyType>(property).ReadValue(Source!.MakeScalar($"{value}")));
    }
}
