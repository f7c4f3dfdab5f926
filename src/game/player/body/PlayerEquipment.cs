namespace Corvanth;

/// <summary>Dresses a figure: each of its models shows while an item of the same name is worn.</summary>
public sealed class PlayerEquipment : Component
{
    public List<SceneObject> _list = [];

    /// <summary>The children of every object below with one of these names join the list.</summary>
    public List<string> groups = [];

    /// <summary>Hidden while any of the items in <see cref="coveringHair"/> is worn.</summary>
    public SceneObject? ownHair;

    public List<string> coveringHair = [];

    protected override void OnCreate()
    {
        _list.AddRange(Object.Tree().Where(group => groups.Contains(group.Name)).SelectMany(group => group.Children));
        if (InventoryController.Instance.Exists)
            InventoryController.Instance.EquipmentChanged.AddListener(On_EquipmentChanged);
    }

    private void On_EquipmentChanged(ItemHolder? changed)
    {
        var worn = InventoryController.Instance.m_EquipmentHolders.Select(holder => holder.CurrentItem?.Name).ToHashSet();
        _list.ForEach(model => model.Active = worn.Contains(model.Name));
        ownHair?.Active = !coveringHair.Exists(worn.Contains);
    }
}
