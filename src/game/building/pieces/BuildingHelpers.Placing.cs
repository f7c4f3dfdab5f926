/*
 * Turns the current preview into a standing piece. PlacePiece copies the template to the preview's
 * pose, joins the copy to the world in one of three ways, and only then marks it Placed. Each way
 * sets the piece's Building and AttachedOn, and HangBelow picks its scene parent, which can differ
 * from its group.
 */
namespace Corvanth.Building;

// Creating the real piece, and finding it a group and something to rest on.
public sealed partial class BuildingHelpers
{
    /// <summary>The placed object, or null with no preview.</summary>
    public SceneObject? PlacePiece()
    {
        if (CurrentPreviewPiece is not { } preview)
            return null;

        var placed = m_CurrentTemplate!.Object.Copy(preview.Object.Position, preview.Object.Rotation);
        var piece = placed.Require<BuildingPiece>();
        // Switches the copy's colliders off, so that the overlap queries made while joining don't
        // take the piece for its own support.
        piece.SetState(PieceState.Preview);

        if (piece.IsFreeObject)
            JoinAsFreeObject(piece);
        else if (m_LastValidSocket.Exists)
            JoinAtSocket(piece, m_LastValidSocket);
        else
            JoinOnItsOwn(piece, m_CurrentHitObject.Exists ? m_CurrentHitObject.GetInChildren<BuildingHolder>() : null);

        // Has to follow the joining: Settle, run from here, listens for the death of AttachedOn,
        // and a support set later would not bring the piece down with it.
        piece.SetState(PieceState.Placed);
        piece.m_PlacementFX?.Create(placed.Position, placed.Rotation);

        // The place is taken now, so the preview has to be tested afresh.
        (RotationOffset, PlacementAllowed) = (0f, false);
        ForgetAim();
        return placed;
    }

    private static void JoinAtSocket(BuildingPiece piece, Socket socket)
    {
        var bearer = socket.Piece;
        bearer.Building = bearer.GetInParents<BuildingHolder>() ?? bearer.Building;
        piece.Building = bearer.Building;
        piece.AttachedOn = bearer;
        HangBelow(piece, socket.GetInParents<BuildingHolder>() ?? bearer.Building);
    }

    private static void JoinOnItsOwn(BuildingPiece piece, BuildingHolder? group)
    {
        piece.Building = group ?? BuildingHolder.OfScene;
        // Only the first support counts. If that is no piece, such as terrain, AttachedOn becomes
        // null and no support's death makes this one collapse.
        if (piece.HasSupport(out var supports) && supports.Count > 0)
            piece.AttachedOn = supports[0].Get<BuildingPiece>();
        HangBelow(piece, piece.Building);
    }

    // Only what lies below "Building" is saved, and a loader's structure does not.
    private static void HangBelow(BuildingPiece piece, BuildingHolder holder)
    {
        var saved = BuildingHolder.OfScene.Object;
        piece.Object.SetParent(piece.staysWithSupport || holder.Object.IsWithin(saved) ? holder.Object : saved);
    }

    private void JoinAsFreeObject(BuildingPiece piece)
    {
        Log.Debug("Is free object!");
        if (FirstPieceTouching(piece) is { } touched)
        {
            piece.Building = touched.Building;
            piece.AttachedOn = touched;
            HangBelow(piece, touched.Building);
        }
        else
        {
            JoinOnItsOwn(piece, null);
        }

        // Either branch has set Building by now. Being listed there lets the piece's death reach
        // the sockets of the group's other listed pieces.
        piece.Building.AddPiece(piece);
    }

    /// <summary>
    /// Takes the first hit in query order, not the nearest.
    /// </summary>
    private BuildingPiece? FirstPieceTouching(BuildingPiece piece)
    {
        foreach (var collider in Overlaps.Box(piece.Object, piece.m_Bounds, m_FreePlacementMask))
        {
            if (collider.TryGet(out BuildingPiece? other) && other != CurrentPreviewPiece)
                return other;
        }

        return null;
    }
}
