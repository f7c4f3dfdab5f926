namespace Corvanth;

/// <summary>Shows what is worn of one kind where it spans several bones, or a default look when nothing is.</summary>
public sealed class EquippedBodyList : Component
{
    /// <summary>The objects whose children are the models.</summary>
    public List<SceneObject> Items = [];

    /// <summary>The kind of thing worn that it shows.</summary>
    public EquippedList.EquippedType eType;

    /// <summary>Shown while nothing of the kind is worn.</summary>
    public SceneObject? DefGame;

    /// <summary>With no <see cref="DefGame"/>, this keeps every model hidden.</summary>
    public bool HasDef;

    private List<SceneObject> Lists = [];

    protected override void OnCreate()
    {
        Lists = [.. Items.SelectMany(group => group.Children)];
        InventoryController.Instance.EquipmentChanged.AddListener(On_EquipmentChanged);
    }

    private void On_EquipmentChanged(ItemHolder? changed)
    {
        bool isWorn = EquippedList.ShowWorn(Lists, eType);
        DefGame?.Active = !isWorn;
        if (DefGame is null && HasDef)
            Lists.ForEach(model => model.Active = false);
    }
}
