/*
 * Puts building pieces and placeable items into the world through the game's own controls. Build
 * picks a piece from the plan's radial menu and Place takes an item in hand; both end in PutDown,
 * which aims, turns, fires and returns the new piece. A menu entry that isn't offered or a piece
 * that doesn't appear throws a PlaytestException.
 */
using Corvanth.Building;
using Orvane;

namespace Corvanth.Playtesting;

// Building by hand: the radial menu, the plan and placeable items.
public sealed partial class Playtest
{
    public CircleSelector RadialMenu => Find<CircleSelector>();

    public BuildingHelpers Builder => Player.Require<PlayerBuilder>().m_BuildingHelpers;

    /// <summary>Holds the right button and pushes the mouse towards a segment, leaving the menu open.</summary>
    public Playtest PointInMenu(string id)
    {
        Hold("Aim").Wait(0.1f);
        var segment = (RadialMenu.IsOpen ? RadialMenu.GetButtonWithId(id) : null)
            ?? throw new PlaytestException($"no open radial menu offers '{id}'");
        // Only the direction from the screen's middle counts, as the push is always 100 pixels
        // long: a segment 30 right and 40 up gives (60, 80).
        var push = (Rect.Of(segment.Object).ScreenPosition - Display.Size / 2f).Normalized * 100f;
        return Look(push.X, push.Y).Wait(0.1f);
    }

    public Playtest ChooseInMenu(string id) => PointInMenu(id).Release("Aim").Step();

    public Playtest ChoosePiece(string piece) => TakeOut("Building Plan").ChooseInMenu(piece);

    /// <summary>Puts an item into the hands, unless they hold one already.</summary>
    public Playtest TakeOut(string item)
    {
        if (Player.EquippedItem.Get()?.Name != item)
            Wield(item);
        return Wait(0.1f);
    }

    public BuildingPiece Build(string piece, Vector3 aimAt, int turns = 0) =>
        LookAt(aimAt).ChoosePiece(piece).PutDown(aimAt, turns);

    public BuildingPiece Place(string item, Vector3 aimAt, int turns = 0) => TakeOut(item).PutDown(aimAt, turns);

    private BuildingPiece PutDown(Vector3 aimAt, int turns)
    {
        LookAt(aimAt);
        for (int turn = 0; turn < turns; turn++)
            Press("Reload");

        // Both are taken before firing: the list tells the new piece from the old ones, and the
        // text describes the preview as it was aimed.
        var before = Scene.FindAll<BuildingPiece>();
        string wanted = $"{Builder.CurrentPreviewPiece?.Name} at {Builder.CurrentPreviewPiece?.Object.Position}";
        Press("Fire");
        return Scene
            .FindAll<BuildingPiece>()
            .Except(before)
            .FirstOrDefault(piece => piece.Object.IsWithin(BuildingHolder.OfScene.Object))
            ?? throw new PlaytestException($"the {wanted} was refused");
    }
}
