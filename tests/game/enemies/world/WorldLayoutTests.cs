/*
 * Checks that the built worlds can be played: their places, links, resources, stairs and ladders.
 * Each test starts a shipped world and asks either the navigation, through CanWalk or CanReach, or
 * the simulated player, who really walks and climbs. Offsets are given in the local space of a
 * house, ladder or place and turned into world points, so they hold when the object is moved or
 * turned, but not when its own shape changes.
 */
namespace Corvanth.Tests;

public class WorldLayoutTests
{
    [Theory]
    [InlineData("IsLand", 5)]
    [InlineData("OpenWord", 5)]
    [InlineData("City", 5)]
    [InlineData("Training", 1)]
    [InlineData("Building", 1)]
    public void Every_site_and_open_building_can_be_walked_to_from_every_spawn_point(string world, int spawnPoints)
    {
        using var game = Playtest.Start(world);
        List<SceneObject> spawns = Scene.FindAllByTag("Spawn Point");
        List<SceneObject> places = [.. game.Find("Places").Tree()];
        // The `&=` shuts off doors without switching on places that were already inactive. The
        // second of waiting comes after it, so that the walking surface is asked about with the
        // doors gone.
        places.ForEach(place => place.Active &= place.Name != "Door");
        game.Wait(1f);

        // Places for which GoalOf gives null stay in this list and are passed over by the pattern
        // in the last assertion. The spawn points are goals too, since paths are searched from the
        // first of them.
        var goals = places
            .Select(place => (place.Path, Point: GoalOf(place)))
            .Concat(spawns.Select(spawn => (spawn.Path, Point: (Vector3?)spawn.Position)));

        Assert.True(spawns.Count >= spawnPoints);
        Assert.All(spawns, spawn => Assert.True(Land.Current!.HeightAt(spawn.Position.XZ) > 19f));
        Assert.Empty(
            goals.Where(goal => goal.Point is { } point && !CanWalk(spawns[0].Position, point)).Select(goal => goal.Path));
    }

    [Theory]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    [InlineData("City")]
    public void Every_jump_drop_and_ladder_leads_an_agent_from_its_start_to_its_end(string world)
    {
        using var game = Playtest.Start(world);
        // Failures are gathered and asserted at the end, so one run names all the dead links of a
        // world.
        List<string> dead = [];
        foreach (var link in Scene.FindAll<Platform.NavLink>())
        {
            // The streamed world builds its walking surface only round the player.
            game.Teleport(link.Object.Position + new Vector3(0f, 1f, 8f)).Wait(world == "OpenWord" ? 2f : 0.1f);
            Platform.Navigation.CatchUp();
            var (from, to) = (link.Object.ToWorldPoint(link.start), link.Object.ToWorldPoint(link.end));
            if (!Platform.Navigation.CanReach(from, to))
                dead.Add($"{link.Object.Path} {link.area} from {from}");
        }

        Assert.Empty(dead);
    }

    [Theory]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    public void Wood_stone_and_food_lie_near_every_spawn_point(string world)
    {
        using var game = Playtest.Start(world);
        // Each inner array is one need, and any of its kinds meets it: a palm within 50 units is
        // enough where no pine grows.
        string[][] needs = [["pine", "broadleaf", "palm"], ["stone"], ["berries", "mushrooms"]];

        Assert.All(Scene.FindAllByTag("Spawn Point"), spawn => Assert.All(needs, kinds => Assert.Contains(
            kinds.SelectMany(Land.Current!.SpotsOf), spot => Vector3.Distance(spot.Position, spawn.Position) <= 50f)));
    }

    [Fact]
    public void The_player_can_walk_upstairs_and_climb_onto_roofs_and_towers()
    {
        using var game = Playtest.Start("IsLand");
        SceneObject house = game.Find("Village/House");
        // Corners in the house's own space. The height goes from 0 to 3 between the second and
        // third, which is the flight of stairs.
        Vector3[] wayUpstairs = [new(0f, 0f, 2.2f), new(-3.5f, 0f, 2.8f), new(-3.5f, 3f, -3.1f), new(0.8f, 3f, -2.7f)];
        game.Teleport(house.ToWorldPoint(new Vector3(0f, 0f, 8f))).WalkTo(house.ToWorldPoint(new Vector3(0f, 0f, 5.5f)));
        game.LookAt(house.Find("Doorway")!.ToWorldPoint(Vector3.Up * 1.3f)).Press(Key.E).Wait(1.5f);
        foreach (Vector3 corner in wayUpstairs)
            game.WalkTo(house.ToWorldPoint(corner));
        Assert.Equal(3f, house.ToLocalPoint(game.Player.Object.Position).Y, 0.1f);

        foreach ((string path, float height) in new[] { ("Shop/Ladder", 4f), ("Watchtower/Ladder", 6f),
            ("Lighthouse/Tower Ladder", 14.2f) })
        {
            SceneObject ladder = game.Find(path);
            Vector3 Feet() => ladder.ToLocalPoint(game.Player.Object.Position);
            game.Teleport(ladder.ToWorldPoint(new Vector3(0f, 0.1f, 0.45f))).Face(ladder.EulerAngles.Y + 180f, -55f);

            // The climb starts at local Z 0.45 and is over once the feet pass -0.45, on the far
            // side of the ladder. The key is then released and the player given a second to land
            // before the height is read.
            game.Hold(Key.W).WaitUntil(() => Feet().Z < -0.45f, 30f).Release(Key.W).Wait(1f);

            Assert.Equal(height, Feet().Y, 0.4f);
        }
    }

    // A site may have a building or a monument in its very middle, so its goal lies a little aside.
    private static Vector3? GoalOf(SceneObject place) => place.Name switch
    {
        "Upstairs" => place.Position,
        "Doorway" => place.ToWorldPoint(Vector3.Back * 0.8f),
        _ => place.Get<AtSite>() is null ? null : place.ToWorldPoint(Vector3.Back * 7f),
    };

    /// <summary>
    /// Complete is tested first, so the last corner is read only from a path that was found. The
    /// distance test then refuses a path that ends a unit or more away from the goal.
    /// </summary>
    private static bool CanWalk(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        return Navigation.FindPath(from, to, path, NavAreas.Ground) == PathStatus.Complete
            && Vector3.Distance(path.Corners[^1], to) < 1f;
    }
}
