namespace Corvanth.Building;

// The five materials, and paying for them.
public sealed partial class BuildingPiece
{
    /// <summary>Its material, which a stored piece comes back with.</summary>
    public ET.MaterialType m_PieceType = ET.MaterialType.Frame;

    // What an upgrade to wood, stone, metal or iron costs
    public List<RequiredItem> m_UpWoodItems = [];
    public List<RequiredItem> m_UpStoneItems = [];
    public List<RequiredItem> m_UpMetalItems = [];
    public List<RequiredItem> m_UpIronItems = [];

    // The piece's look in each material, one shown at a time; a piece with no wooden look can't be upgraded
    public SceneObject? m_UpFrameObj;
    public SceneObject? m_UpWoodObj;
    public SceneObject? m_UpStoneObj;
    public SceneObject? m_UpMetalObj;
    public SceneObject? m_UpIronObj;

    /// <summary><see cref="m_PieceType"/> as a number.</summary>
    public readonly Value<int> m_PieceLv = new(0);

    public bool IsUpgradable => m_UpWoodObj is not null;

    /// <summary>Raises the piece that an item stands for, as it was stored. Null if the name is that of no piece.</summary>
    public static BuildingPiece? Raise(
        string name, Vector3 position, Quaternion rotation, SceneObject parent, int id, int parentId, ET.MaterialType tier)
    {
        if (!GameController.ItemDatabase.FindItemByName(name, out var item) || item.WorldObject?.Get<BuildingPiece>() is null)
            return null;

        var piece = item.WorldObject.Create(position, rotation, parent).Require<BuildingPiece>();
        (piece.id, piece.ParentID) = (id, parentId);
        if (piece.IsUpgradable)
        {
            piece.m_PieceType = tier;
            piece.ResetBuild();
        }

        return piece;
    }

    public static bool HasRequiredItems(List<RequiredItem> cost) =>
        cost.TrueForAll(need => InventoryController.Instance.GetItemCount(need.Name) >= need.Amount);

    /// <summary>Says that a cost can't be met.</summary>
    public static void ExplainShortage() => MessageDisplayer.Instance.PushErrMessage("DON'T HAVE");

    /// <summary>Null for anything but the tiers 1 to 4.</summary>
    public List<RequiredItem>? CostOfTier(int tier) => (ET.MaterialType)tier switch
    {
        ET.MaterialType.Wood => m_UpWoodItems,
        ET.MaterialType.Stone => m_UpStoneItems,
        ET.MaterialType.Metal => m_UpMetalItems,
        ET.MaterialType.Iron => m_UpIronItems,
        _ => null,
    };

    /// <summary>Takes a cost from the inventory, or says that it can't be met. Admin mode pays nothing.</summary>
    public bool Remove(List<RequiredItem> cost)
    {
        if (Player.Admin.Get())
            return true;

        if (!HasRequiredItems(cost))
        {
            ExplainShortage();
            return false;
        }

        foreach (var need in cost)
            InventoryController.Instance.RemoveItems(need.Name, need.Amount);
        return true;
    }

    /// <summary>Pays for a tier and takes it on, whatever the present one is.</summary>
    public void OnUpBuilding(int tier, PlayerEventHandler player)
    {
        if (CostOfTier(tier) is not { } cost || !Remove(cost))
            return;

        m_PieceType = (ET.MaterialType)tier;
        ResetBuild();
        player.UpObject.Send();
    }

    /// <summary>Shows the model of <see cref="m_PieceType"/>, and makes the piece sound like it.</summary>
    public void ResetBuild()
    {
        if (!Enum.IsDefined(m_PieceType))
            m_PieceType = ET.MaterialType.Frame;

        HidBudildingMash();
        ModelOf(m_PieceType)?.Active = true;
        m_PieceLv.Set((int)m_PieceType);
        foreach (var collider in m_Colliders)
            collider.surface = SurfaceOf(m_PieceType);
    }

    public void HidBudildingMash()
    {
        foreach (var tier in Enum.GetValues<ET.MaterialType>())
            ModelOf(tier)?.Active = false;
    }

    private static string SurfaceOf(ET.MaterialType tier) => tier switch
    {
        ET.MaterialType.Frame or ET.MaterialType.Wood => "Wood",
        ET.MaterialType.Stone => "Stone",
        _ => "Metal",
    };

    private SceneObject? ModelOf(ET.MaterialType tier) => tier switch
    {
        ET.MaterialType.Wood => m_UpWoodObj,
        ET.MaterialType.Stone => m_UpStoneObj,
        ET.MaterialType.Metal => m_UpMetalObj,
        ET.MaterialType.Iron => m_UpIronObj,
        _ => m_UpFrameObj,
    };
}
