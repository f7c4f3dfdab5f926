/*
 * Subscribes to the piece's state event on creation, and acts only when a change leaves it Placed.
 */
namespace Corvanth.Building;

/// <summary>Puts whoever places a piece on its list.</summary>
public sealed class Locker : PlayerBehaviour
{
    protected override void OnCreate() => Require<BuildingPiece>().PieceStateEvent.AddChangeListener(OnChange);

    private void OnChange()
    {
        if (!Require<BuildingPiece>().PieceStateEvent.Is(PieceState.Placed))
            return;

        Log.Debug("OnChange");
        // A repeated Placed adds no duplicate, since AddAuthor skips a name already listed.
        Require<Authority>().AddAuthor(Player.Name.Get());
    }
}
