/*
 * Drives the player through putting up a small house, using a Playtest's verbs and offsets from
 * Site that At turns into world positions. Order matters, as the player stands on earlier pieces
 * to place later ones: foundations, lower storey, floor and inner stairs, then the climb, the
 * upper storey and the roof. A refused piece throws in Playtest, which ends the run there.
 */
namespace Corvanth.Playtesting;

/// <summary>Builds a two-storey house of two squares in the scene "Building", with keys and mouse only.</summary>
/// <param name="reached">Told of each moment worth a picture.</param>
public sealed class HouseBuilder(Playtest game, Action<string>? reached = null)
{
    /// <summary>The middle of the first foundation, on the ground. The second lies north of it, and has the stairs.</summary>
    public static readonly Vector3 Site = new(185f, 20.6f, 175f);

    /// <summary>
    /// Heights above Site. A storey is 3 high, so walls stand at 0.8 and 3.8, and the roof lies at
    /// 6.8.
    /// </summary>
    private const float Deck = 0.8f;
    private const float Upstairs = 3.8f;

    public void Build()
    {
        game.Teleport(Site + new Vector3(0f, 0f, -4.8f));
        game.TakeOut("Building Plan").PointInMenu("Wall");
        reached?.Invoke("plan-menu");
        game.Release("Aim");

        LayFoundations();
        RaiseStorey(Deck, "Door Frame");
        game.Build("Floor", At(0f, Upstairs, 0f));
        game.Place("Wooden Door", At(0f, 2f, -1.5f));
        game.Build("Inner Stairs", At(0f, Deck, 3f));
        game.LookAt(At(0f, 2f, 3f));
        reached?.Invoke("stairs");

        ClimbTheStairs();
        RaiseStorey(Upstairs, "Window");
        game.Build("Roof", At(0f, 6.8f, 3f));
        game.ChoosePiece("Roof").LookAt(At(0f, 6.8f, 0.1f));
        reached?.Invoke("roofing");
        game.Build("Roof", At(0f, 6.8f, 0.1f));
    }

    private static Vector3 At(float x, float y, float z) => Site + new Vector3(x, y, z);

    private void LayFoundations()
    {
        game.Build("Foundation", Site);
        game.Build("Outer Stairs", At(0f, 0.4f, -3f));
        game.WalkTo(At(0f, Deck, 0f), within: 0.5f);
        game.Build("Foundation", At(0f, 0.4f, 3f));
        game.WalkTo(At(0f, Deck, 0.6f));
        game.ChoosePiece("Wall").LookAt(At(1.5f, 1.4f, 3f));
        reached?.Invoke("preview");
    }

    /// <summary>
    /// The squares are 3 wide with centres at z 0 and 3, so the front edge is at -1.5 and the back
    /// at 4.5. Nothing is put at 1.5, where they meet.
    /// </summary>
    private void RaiseStorey(float level, string front)
    {
        game.Build(front, At(0f, level, -1.5f));
        game.Build("Wall", At(0f, level, 4.5f));
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            game.Build("Window", At(x, level, 0f));
            game.Build("Wall", At(x, level, 3f));
        }
    }

    private void ClimbTheStairs()
    {
        // The height is read again for each point, so each walk starts level with its target
        // however far the stairs have lifted the player.
        foreach (var (x, z) in new[] { (-0.7f, 1f), (-0.7f, 3.6f), (0.6f, 3.85f), (0.7f, 1.2f), (0f, 0.6f) })
            game.WalkTo(At(x, game.Player.Object.Position.Y - Site.Y, z));
    }
}
