namespace Corvanth;

/// <summary>A building piece as stored, with what its components hold.</summary>
public sealed class SavePiece
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public string PieceName = "";
    public int ID;

    /// <summary>The piece whose holder it hangs below, or 0.</summary>
    public int ParentID;

    public ET.MaterialType PieceType;
    public float Health;

    /// <summary>One entry for each of <see cref="PieceContents.Holders"/>.</summary>
    public List<SaveItem?> Loots = [];

    /// <summary>No item, but room for a name and a number: a bag's name, a store's fluid or a plant's maturity.</summary>
    public SaveItem saveItem = new();

    /// <summary>One for each socket.</summary>
    public List<SavePoint> SavePoints = [];

    public List<string> AuthList = [];

    public ItemData? GetItemData() => GameController.ItemDatabase.FindItemByName(PieceName, out var data) ? data : null;
}

/// <summary>The cable that begins at one socket, in world positions. It is empty if none does.</summary>
public sealed class SavePoint
{
    public List<Vector3> Link = [];
    public string? linkPoint;
}

/// <summary>Every piece of a world, parents before their children.</summary>
public sealed class SavePieceList
{
    public string? type;
    public List<SavePiece> SavePieces = [];
}
