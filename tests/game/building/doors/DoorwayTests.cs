using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>
/// Every doorway that the worlds ship with, walked through as a player does, straight and at a slant, with the view kept out
/// of its walls.
/// </summary>
public sealed class DoorwayTests
{
    /// <summary>Bearings off the straight way in, in degrees, all through the middle of the opening.</summary>
    private static readonly float[] Slants = [0f, 25f, -25f];

    [Theory]
    [InlineData("City", 0f)]
    [InlineData("IsLand", 0f)]
    [InlineData("OpenWord", 0f)]
    [InlineData("Building", 9f)] // the example house goes up piece by piece
    public void A_player_walks_through_every_open_doorway_without_sticking(string scene, float seconds)
    {
        using var game = Playtest.Start(scene).Wait(seconds);
        game.WaitUntil(() => !game.Player.LodingScene.Active).Wait(0.5f);
        if (Scene.FindAll<ZombieManage>().FirstOrDefault() is { } mode)
            mode.StartTimeEnd = int.MaxValue;

        var doorways = Doorways().ToList();
        Assert.NotEmpty(doorways);
        Quieten();
        var stuck = new List<string>();
        foreach (var doorway in doorways)
        {
            foreach (var vital in (Value<float>[])[game.Player.Health, game.Player.Thirst, game.Player.Hunger])
                vital.Set(100f);

            foreach (float slant in Slants)
            {
                try
                {
                    WalkThrough(game, doorway, slant);
                }
                catch (PlaytestException held)
                {
                    stuck.Add($"{doorway.Path}, {slant}°: {held.Message}");
                }
            }
        }

        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    /// <summary>The walks are what is watched here, not the world's beasts, raiders and zombies, which go.</summary>
    private static void Quieten()
    {
        foreach (var culling in Scene.FindAll<TrevaskAIDistanceCulling>())
            culling.Enabled = false;
        foreach (var spawner in Scene.FindAll<AIGroup>().Concat<Component>(Scene.FindAll<CannibalSpawner>()).Concat(Scene.FindAll<AIBag>()))
            spawner.Object.Active = false;
        foreach (var agent in Scene.FindAll<NavAgent>(includeInactive: true))
            agent.Object.Active = false;
    }

    /// <summary>The doorways of the world's own buildings, and the door frames of its pieces.</summary>
    private static IEnumerable<SceneObject> Doorways() =>
        Scene.FindAll<AIDoor>().Select(door => door.Object).Concat(Scene.FindAll<BuildingPiece>()
            .Where(piece => piece.m_PieceName == "Door Frame" && piece.PieceStateEvent.Get() == PieceState.Placed)
            .Select(piece => piece.Object));

    /// <summary>A building's own door is part of its doorway; a door piece hangs in the socket of its frame.</summary>
    private static IEnumerable<DoorLeaf> LeavesOf(SceneObject doorway) => Scene.FindAll<DoorLeaf>()
        .Where(leaf => Vector3.Distance(doorway.ToLocalPoint(leaf.Object.Position) with { Y = 0f }, Vector3.Zero) < 1f);

    /// <summary>
    /// From 3 m out on the doorway's front, up to it, the door opened by hand where one is shut, and on to 1.5 m past it,
    /// crossing its middle at the slant.
    /// </summary>
    private static void WalkThrough(Playtest game, SceneObject doorway, float slant)
    {
        Vector3 Along(float metres) => doorway.ToWorldPoint(
            Vector3.Transform(Vector3.Forward * metres, Quaternion.Euler(0f, slant, 0f)) + Vector3.Up * 0.3f);

        game.Teleport(Along(3f), doorway.EulerAngles.Y + 180f + slant).Wait(0.3f);
        game.WalkBy(Along(1.2f));
        foreach (var leaf in LeavesOf(doorway).Where(leaf => !leaf.Open).Take(1))
            game.TurnTowards(leaf.GetInChildren<Collider>()!.Bounds.Centre).Press("Interact").Wait(1f);
        game.WalkBy(Along(0f), within: 0.2f);
        LensShowsNoWall(game);

        // Up against each side of the opening, looking along the wall
        foreach (float side in (float[])[-90f, 90f])
        {
            game.TurnTo(doorway.EulerAngles.Y + 180f + side).HoldFor(Key.W, 0.5f);
            LensShowsNoWall(game);
        }

        game.WalkBy(Along(-1.5f));
        LensShowsNoWall(game);
    }

    /// <summary>
    /// Fails where a corner of the view's near plane lies beyond something solid from the body's middle at eye height,
    /// which the body keeps clear: the picture would show the inside of that wall or piece.
    /// </summary>
    private static void LensShowsNoWall(Playtest game)
    {
        var lens = Camera.Main!;
        var view = lens.Object;
        Vector3 middle = game.Player.Object.Position with { Y = view.Position.Y };
        float up = lens.near * MathF.Tan(lens.fieldOfView * Maths.DegreesToRadians / 2f);
        float across = up * lens.PixelSize.X / lens.PixelSize.Y;
        foreach (var (x, y) in (ValueTuple<float, float>[])[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
        {
            Vector3 corner = view.Position + view.Forward * lens.near + view.Right * (x * across) + view.Up * (y * up);
            if (Physics.CastLine(middle, corner, out var hit, LayerMask.Of("Default", "Piece"), ignoring: game.Player.Object))
                throw new PlaytestException($"The view cuts into {hit.Collider.Object.Path} at {hit.Point}.");
        }
    }
}
