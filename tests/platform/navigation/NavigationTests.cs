/*
 * Queries the navigation surface directly, without agents, over ground, buildings, bridges and
 * links made for each test. A query names two points and fills a path object, and the tests
 * compare its status, length and corners with distances worked out from the geometry. Others look
 * at which tiles have been built, to show that the surface grows where it is needed and not
 * everywhere. Tests that change the world after a query wait or catch up before asking again.
 */
using static Corvanth.Tools.NavGrounds;

namespace Corvanth.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// Shared by the searches of a test. Each FindPath overwrites it, so read the result before the
    /// next call.
    /// </summary>
    private readonly NavPath _path = new();

    private static Vector3 At(float x, float z, float up = 0) => new(x, Level + up, z);

    [Fact]
    public void Doorways_and_stairs_are_passable_at_any_angle()
    {
        using var game = Playtest.Stage();
        Land(400);
        for (var i = 0; i < 120; i++)
        {
            // Twelve houses to a row. The uneven spacing sets each one differently against any
            // regular grid, and i * 3 turns them from 0 to 357 degrees.
            var house = House(At(20 + i % 12 * 30.13f, 20 + i / 12 * 30.07f), yaw: i * 3);
            // Brings the surface up to date with the house just placed before it is searched.
            Navigation.CatchUp();

            var upstairs = house.ToWorldPoint(Upstairs);
            var status = Navigation.FindPath(house.ToWorldPoint(new(0, 0, 9)), upstairs, _path);

            Assert.True(status == PathStatus.Complete, $"The house turned by {i * 3}° is {status}.");
            Assert.InRange(Vector3.Distance(upstairs, _path.Corners[^1]), 0, 0.05f);
            // The start is behind the house and the door in front, so a much shorter path would
            // mean one through a wall.
            Assert.InRange(_path.Length, 31, 39);
            // A point 5.8 up in the middle of the house must not count as reachable from the upper
            // floor.
            Assert.False(Navigation.CanReach(upstairs, house.ToWorldPoint(new(0, 5.8f, 0))));
        }
    }

    [Fact]
    public void Paths_through_woods_are_near_straight_and_touch_no_trunk()
    {
        using var game = Playtest.Stage();
        Land(128);
        // Trunks keep to Z between 10 and 118 while trips run from 5 to 123, so no start or goal
        // falls inside one.
        var trunks = Enumerable.Range(0, 400).Select(_ => At(Dice.Range(0f, 128), Dice.Range(10f, 118))).ToList();
        trunks.ForEach(trunk => Block(null, trunk, new(0.6f, 6, 0.6f)));
        for (var trip = 0; trip < 60; trip++)
        {
            var (from, to) = (At(Dice.Range(5f, 123), 5), At(Dice.Range(5f, 123), 123));

            Assert.Equal(PathStatus.Complete, Navigation.FindPath(from, to, _path));

            // The lower bound leaves room for rounding only; the upper allows a detour of five per
            // cent.
            Assert.InRange(_path.Length / Vector3.Distance(from, to), 0.999f, 1.05f);
            var corners = _path.Corners.ToArray();
            // Tests whole stretches between corners, not just the corners. A trunk reaches 0.3
            // from its centre, or about 0.42 at its own corners, so 0.45 means the line misses it.
            foreach (var (first, second) in corners.Zip(corners.Skip(1)))
                Assert.True(trunks.Min(trunk => TopView.DistanceToSegment(trunk.XZ, first.XZ, second.XZ)) > 0.45f);
        }
    }

    [Fact]
    public void A_path_crosses_a_whole_world_without_building_it_all()
    {
        using var game = Playtest.Stage();
        var houses = Country(2048);
        // Searches from high above with a radius that reaches the ground, whose height at this
        // spot is not known beforehand.
        var start = Navigation.NearestPoint(new(2030, 500, 2030), 600)!.Value;

        Assert.Equal(PathStatus.Complete, Navigation.FindPath(start, houses[3].ToWorldPoint(Upstairs), _path));
        // The upper bound fails if a search builds tiles far beyond those it needs to cross.
        Assert.InRange(Engine.Get<NavWorld>().Surface.Tiles.Count, 100, 3000);
    }

    [Fact]
    public void Ground_made_ready_for_a_crowd_is_built_before_anyone_walks_it()
    {
        using var game = Playtest.Stage();
        Land(512);
        Country(512);
        Site("Town", At(200, 300)).Add(new NavPrepare { size = new(96, 64) });
        var surface = Engine.Get<NavWorld>().Surface;

        game.Step(20);
        Assert.InRange(surface.Tiles.Count, 1, 60); // a few at a time, not all in one frame
        game.Step(600);

        // The inner rectangle is the prepared area itself: 96 by 64 round (200, 300) gives 152 to
        // 248 and 268 to 332. Nothing asks for the outer one, so it must stay unbuilt.
        var (inside, outside) = (TileKey.Covering(new(152, 268), new(248, 332)), TileKey.Covering(new(400, 20), new(500, 100)));
        Assert.All(inside, key => Assert.True(surface.IsBuilt(key), $"{key} was not built."));
        Assert.DoesNotContain(outside, surface.IsBuilt);
    }

    [Theory]
    [InlineData(0.8f, PathStatus.Complete)] // 39°
    [InlineData(1.5f, PathStatus.Partial)]  // 56°
    [InlineData(-0.5f, PathStatus.Partial)] // under water
    public void Terrain_is_walkable_where_it_is_gentle_and_dry(float gradient, PathStatus expected)
    {
        using var game = Playtest.Stage();
        // Flat up to X = 28, then a slope 10 long, then flat again. With a gradient of 0.8 the far
        // side is 8 higher; with -0.5 it is 5 lower.
        Land(64, (x, _) => Level + gradient * Math.Clamp(x - 28, 0, 10));

        Assert.Equal(expected, Navigation.FindPath(At(10, 30), At(50, 30, up: 10 * gradient), _path));
    }

    [Fact]
    public void A_mesh_bridge_is_walked_over_and_under()
    {
        using var game = Playtest.Stage();
        Land(64);
        // A ramp rises from X = -12 to -6 and a level deck runs on to 6. There is no ramp at the
        // other end, so the deck can be entered from one side only.
        Vector3[] corners = [new(-12, 0, -1), new(-12, 0, 1), new(-6, 4, -1), new(-6, 4, 1), new(6, 4, -1), new(6, 4, 1)];
        int[] triangles = [0, 1, 3, 0, 3, 2, 2, 3, 5, 2, 5, 4];
        var deck = Array.ConvertAll(triangles, corner => new MeshVertex { Position = corners[corner] });
        var bridge = Site("Bridge", At(32, 32), yaw: 20);
        bridge.Add(new MeshCollider { Mesh = new Mesh(new MeshLevel(deck, deck.Length, 0)) });

        Assert.Equal(PathStatus.Complete, Navigation.FindPath(At(32, 20), At(32, 44), _path));
        // Two corners mean a straight line, so the path goes under the deck without swerving.
        Assert.Equal(2, _path.Corners.Length);
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(At(32, 32), At(32, 32, up: 4), _path));
        // Both points share X and Z, but the way up leads to the foot of the ramp and back: 12 +
        // 7.2 + 6 is about 25.
        Assert.InRange(_path.Length, 22, 27);
        Assert.InRange(Navigation.NearestPoint(bridge.ToWorldPoint(new(-9, 2, 0)), 1)!.Value.Y - Level, 1.9f, 2.1f);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_path_to_the_nearest_place_and_nonsense_gives_none()
    {
        using var game = Playtest.Stage();
        Land(128);
        Door(Room(At(60, 60)));

        Assert.Equal(PathStatus.Partial, Navigation.FindPath(At(20, 60), At(63, 60), _path));
        // The wall's middle is at X = 64. A path stops about 0.45 short of it on either side: at
        // 64.45 from outside and, below, at 63.55 from inside.
        Assert.InRange(Vector3.Distance(At(64.45f, 60), _path.Corners[^1]), 0, 0.15f);
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(At(58, 58), At(100, 60), _path));
        Assert.InRange(Vector3.Distance(At(63.55f, 60), _path.Corners[^1]), 0, 0.15f);

        Assert.Equal(PathStatus.Complete, Navigation.FindPath(At(20, 20), At(20, 20), _path));
        // A path to where one already stands is complete and has a single corner, so code must not
        // assume a second.
        Assert.Equal(1, _path.Corners.Length);
        // A start high above the ground, or a coordinate that is not finite, gives Invalid rather
        // than the nearest place.
        Assert.Equal(PathStatus.Invalid, Navigation.FindPath(At(20, 20, up: 9), At(30, 30), _path));
        Assert.Equal(PathStatus.Invalid, Navigation.FindPath(At(20, 20), new(float.NaN), _path));
        Assert.Equal(PathStatus.Invalid, Navigation.FindPath(new(float.PositiveInfinity), At(20, 20), _path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(135)]
    public void A_cover_is_a_hole_whose_edges_face_outwards(float yaw)
    {
        using var game = Playtest.Stage();
        Land(64);
        var cover = Site("Cover", At(31, 31), yaw);
        Block(cover, Vector3.Zero, new(5, 3, 2));

        // Asks from slightly in front of the centre, so that the front is nearest. The face is at
        // 1 and the surface begins about 0.35 beyond it, hence 1.35.
        var point = Navigation.NearestPoint(cover.ToWorldPoint(new(0, 0, 0.3f)), 7)!.Value;
        var edge = Navigation.NearestEdge(point + cover.Forward)!.Value;

        Assert.InRange(Vector3.Distance(cover.ToWorldPoint(new(0, 0, 1.35f)), point), 0, 0.25f);
        Assert.InRange(Vector3.Distance(point, edge.Position), 0, 0.25f);
        Assert.InRange(Vector3.Angle(cover.Forward, edge.Normal), 0, 10);
        // Nothing walkable lies within 0.5 of the centre, so the block is a hole and has no
        // surface left inside.
        Assert.Null(Navigation.NearestPoint(cover.Position, 0.5f));
    }

    [Fact]
    public void Links_obey_their_direction_and_the_area_mask()
    {
        using var game = Playtest.Stage();
        Land(64);
        Block(null, At(30, 30), new(6, 4, 6));
        var (ground, roof) = (At(10, 30), At(30, 30, up: 4));
        var site = Site("Links", At(30, 30));
        // Runs from roof to ground. A Drop is crossed from start to end only, and a search that
        // leaves its area out of the mask cannot use it.
        site.Add(new NavLink { start = new(2.5f, 4, 0), end = new(4, 0, 0), area = NavAreas.Drop });

        Assert.True(Navigation.CanReach(roof, ground));
        Assert.False(Navigation.CanReach(ground, roof));
        Assert.False(Navigation.CanReach(roof, ground, NavAreas.Ground));

        var ladder = site.Add(new NavLink { start = new(0, 0, 3.6f), end = new(0, 4, 2.5f), area = NavAreas.Ladder });
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(ground, roof, _path));
        // The last corner is the goal, so the one before it must be the top of the ladder.
        Assert.InRange(Vector3.Distance(At(30, 32.5f, up: 4), _path.Corners[^2]), 0, 0.1f);
        // Drop is allowed but leads down only, so without Ladder the roof cannot be reached.
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(ground, roof, _path, NavAreas.Ground | NavAreas.Drop));

        ladder.Enabled = false;
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(ground, roof, _path));
    }

    [Fact]
    public void Only_solid_layers_block_and_a_door_can_be_exempt()
    {
        using var game = Playtest.Stage();
        Land(64);
        var door = Door(Room(At(30, 30)));
        // Waits before asking, because a change to the door reaches the surface only after some
        // frames.
        bool IsOpen()
        {
            game.Wait(0.2f);
            return Navigation.CanReach(At(10, 10), At(30, 30));
        }

        Assert.False(IsOpen());
        var exempt = door.Add(new NavExempt());
        Assert.True(IsOpen());
        // Closes the way again first, so that the next opening can be due to the layer alone.
        exempt.Enabled = false;
        Assert.False(IsOpen());
        door.Layer = Layer.Named("Pickup");
        Assert.True(IsOpen());

        game.Open("Stage");
        // After the scene is opened again the land is gone, and the surface built from it must be
        // gone too.
        Assert.Null(Navigation.NearestPoint(At(10, 10), 5));
    }
}
