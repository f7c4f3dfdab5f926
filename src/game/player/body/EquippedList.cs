namespace Corvanth;

/// <summary>Shows, of its children, the one named like what is worn of one kind.</summary>
public sealed class EquippedList : GUIBehaviour
{
    /// <summary>Each is an item category without its blanks.</summary>
    public enum EquippedType
    {
        HeadEquipment, TorsoEquipment, LegsEquipment, FeetEquipment, MaskEquipment, BodyEquipment, TrimEquipment, BagEquipment,
        HairEquipment, BeardEquipment,
    }

    public EquippedType eType;

    private List<SceneObject> List = [];

    protected override void OnCreate()
    {
        List = [.. Object.Children];
        InventoryController.Instance.EquipmentChanged.AddListener(_ => ShowWorn(List, eType));
    }

    /// <summary>Shows the models that bear the worn item's display name and hides the rest. True if anything is worn.</summary>
    public static bool ShowWorn(List<SceneObject> models, EquippedType kind)
    {
        var worn = InventoryController.Instance.m_EquipmentHolders.Select(holder => holder.CurrentItem?.ItemData)
            .FirstOrDefault(item => item?.Category.Replace(" ", "") == kind.ToString());
        models.ForEach(model => model.Active = model.Name == worn?.DisplayName);
        return worn is not null;
    }
}
