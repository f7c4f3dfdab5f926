using Corvanth.Building;

namespace Corvanth;

// The pieces below the scene's object "Building".
public sealed partial class SaveManager
{
    /// <summary>The pieces of the present restore, by their stored ids.</summary>
    private readonly Dictionary<int, BuildingPiece> PieceWorldObjects = [];

    public BuildingHolder? getBuildingHolder(int id) =>
        PieceWorldObjects.GetValueOrDefault(id) is { Exists: true } piece ? new PieceContents(piece).Holder : null;

    public SavePieceList doSavePiece()
    {
        Log.Debug("SaveWordBuilding");
        var pieces = SavedPieces();
        GiveOwnIds(pieces);
        return new SavePieceList { SavePieces = pieces.ConvertAll(RecordOf) };
    }

    public void doLoadPiece(List<SavePiece> records)
    {
        PieceWorldObjects.Clear();
        foreach (var record in records)
            Guarded($"The piece '{record?.PieceName}'", () => RestorePiece(record!));
        LoadLink();
    }

    /// <summary>The pieces that a save stores, parents before their children.</summary>
    internal static List<BuildingPiece> SavedPieces() =>
        [.. BuildingHolder.OfScene.GetAllInChildren<BuildingPiece>().FindAll(Stands), .. PlantsInScenePlanters()];

    // One that is falling or has been picked up is still in the tree for a moment.
    private static bool Stands(BuildingPiece piece) =>
        piece.State == PieceState.Placed && !piece.Object.IsLeaving && piece.Get<EntityEventHandler>()?.Health.Get() is not <= 0f;

    // Pieces that came with the scene have no id yet.
    private static void GiveOwnIds(List<BuildingPiece> pieces)
    {
        int highest = pieces.Select(piece => piece.id).Append(0).Max();
        HashSet<int> taken = [0];
        foreach (var piece in pieces)
        {
            if (!taken.Add(piece.id))
                piece.id = ++highest;
        }
    }

    private static SavePiece RecordOf(BuildingPiece piece)
    {
        // A piece that heads a group of its own, as a planter does, still hangs in the group that it was placed in.
        SceneObject? hangsFrom = piece.Get<BuildingHolder>() is null ? piece.Object : piece.Object.Parent;
        var holder = hangsFrom?.GetInParents<BuildingHolder>();
        var record = new SavePiece
        {
            Position = piece.Object.Position,
            Rotation = piece.Object.Rotation.Normalized,
            PieceName = piece.m_PieceName,
            ID = piece.id,
            ParentID = IsInBase(piece) ? holder?.GetInParents<BuildingPiece>()?.id ?? 0 : 0,
            PieceType = piece.m_UpFrameObj is null ? default : piece.m_PieceType,
        };
        new PieceContents(piece).WriteTo(record);
        Log.Debug($"Save {piece.Object.Name} {record.ID} {record.ParentID}");
        return record;
    }

    private static void LoadLink()
    {
        Cables.Relink();

        // A cable whose other end is gone could never be taken away.
        foreach (var socket in BuildingHolder.OfScene.GetAllInChildren<Point>().Where(socket => !socket.IsLinked))
            socket.Release();
    }

    private void RestorePiece(SavePiece record)
    {
        RequirePose(record.Position, record.Rotation);
        var parent = (record.ParentID == 0 ? null : getBuildingHolder(record.ParentID))?.Object
            ?? ScenePlanterFor(record) ?? BuildingHolder.OfScene.Object;
        var piece = BuildingPiece.Raise(
            record.PieceName, record.Position, record.Rotation, parent, record.ID, record.ParentID, record.PieceType);
        if (piece is null)
        {
            Log.Warning($"The stored piece '{record.PieceName}' is unknown, and is left out");
            return;
        }

        try
        {
            new PieceContents(piece).ReadFrom(record);
        }
        catch
        {
            Discard([piece]);
            throw;
        }

        PieceWorldObjects.TryAdd(record.ID, piece);
        piece.Building.AddPiece(piece);
    }
}
