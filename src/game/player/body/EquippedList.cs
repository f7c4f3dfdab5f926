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

    /// <summary>The kind of thing worn that it shows.</summary>
    public EquippedType eType;

    /// <summary>The name of each kind, by its number, so that it is spelled out once.</summary>
    private static readonly string[] KindNames = Enum.GetNames<EquippedType>();

    private List<SceneObject> List = [];

    protected override void OnCreate()
    {
        List = [.. Object.Children];
        InventoryController.Instance.EquipmentChanged.AddListener(_ => ShowWorn(List, eType));
    }

    /// <summary>Shows the models that bear the worn item's display name and hides the rest. True if anything is worn.</summary>
    public static bool ShowWorn(List<SceneObject> models, EquippedType kind)
    {
        var worn = WornOf(KindNames[(int)kind]);
        foreach (var model in models)
            model.Active = model.Name == worn?.DisplayName;
        return worn is not null;
    }

    // Every blow wears what is worn and so comes here, for each list: it must cost nothing.
    private static ItemData? WornOf(string kind)
    {
        var holders = InventoryController.Instance.m_EquipmentHolders;
        for (int i = 0; i < holders.Count; i++)
        {
            if (holders[i].CurrentItem?.ItemData is { } item && IsOfKind(item.Category, kind))
                return item;
        }

        return null;
    }

    /// <summary>Whether a category, such as "Torso Equipment", names a kind once its spaces are left out.</summary>
    private static bool IsOfKind(string category, string kind)
    {
        int matched = 0;
        foreach (char letter in category)
        {
            if (letter == ' ')
                continue;
            if (matched == kind.Length || letter != kind[matched++])
                return false;
        }

        return matched == kind.Length;
    }
}
