namespace Corvanth;

/// <summary>Dresses a figure: each of its models shows while an item of the same name is worn.</summary>
public sealed class PlayerEquipment : Component
{
    /// <summary>The models, each named after the item that shows it.</summary>
    public List<SceneObject> _list = [];

    /// <summary>The children of every object below with one of these names join the list.</summary>
    public List<string> groups = [];

    /// <summary>Hidden while any of the items in <see cref="coveringHair"/> is worn.</summary>
    public SceneObject? ownHair;

    /// <summary>The names of the items, such as hats and helmets, that cover the hair.</summary>
    public List<string> coveringHair = [];

    protected override void OnCreate()
    {
        _list.AddRange(Object.Tree().Where(group => groups.Contains(group.Name)).SelectMany(group => group.Children));
        if (InventoryController.Instance.Exists)
            InventoryController.Instance.EquipmentChanged.AddListener(On_EquipmentChanged);
    }

    // Every blow wears what is worn and so comes here: it builds no set of names.
    private void On_EquipmentChanged(ItemHolder? changed)
    {
        foreach (var model in _list)
            model.Active = IsWorn(model.Name);
        ownHair?.Active = !IsAnyWorn(coveringHair);
    }

    private static bool IsAnyWorn(List<string> names)
    {
        foreach (var name in names)
        {
            if (IsWorn(name))
                return true;
        }

        return false;
    }

    private static bool IsWorn(string name)
    {
        var holders = InventoryController.Instance.m_EquipmentHolders;
        for (int i = 0; i < holders.Count; i++)
        {
            if (holders[i].CurrentItem?.Name == name)
                return true;
        }

        return false;
    }
}
