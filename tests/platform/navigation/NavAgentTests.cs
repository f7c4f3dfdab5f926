/*
 * Walks agents over generated ground and checks where they go, frame by frame or after a wait.
 * Each test stages a game, lays land, adds buildings or obstacles and then steps the clock,
 * because agents move only as frames run. Positions come from At for the world, or from a room's
 * or house's local space so that the same test holds at any angle. Several tests check walls or
 * distances on each frame, since an end position alone would not show an agent cutting through.
 */
using static Corvanth.Tools.NavGrounds;

namespace Corvanth.Tests;

public sealed class NavAgentTests
{
    private static Vector3 At(float x, float z, float up = 0) => new(x, Level + up, z);

    /// <summary>
    /// The land belongs to the staged scene, so it is laid after staging. The caller must dispose
    /// the game.
    /// </summary>
    private static Playtest Meadow()
    {
        var game = Playtest.Stage();
        Land(64);
        return game;
    }

    /// <summary>Fails if a point is in, or within 15 cm of, one of a room's walls.</summary>
    private static void AssertClearOfWalls(SceneObject room, Vector3 point)
    {
        // Folding the point into one quarter lets the larger of X and Z stand for all four walls,
        // whose middle lies 4 from the centre. At (3.9, 0, 1) the gap is 0.1 and the check fails.
        // Height plays no part, so it holds upstairs too. The doorway is on the negative Z side
        // only, which has to be read from the unfolded point.
        var local = Vector3.Abs(room.ToLocalPoint(point));
        var isInDoorway = local.X < 0.4f && room.ToLocalPoint(point).Z < 0;
        Assert.True(isInDoorway || MathF.Abs(MathF.Max(local.X, local.Z) - 4) > 0.2f, $"{local} is in a wall.");
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(45, 60)]
    [InlineData(200, 10)]
    public void An_agent_finds_the_door_climbs_the_stairs_and_rests_just_inside_its_stopping_distance(float yaw, int frameRate)
    {
        using var game = Meadow();
        game.FrameSeconds = 1f / frameRate;
        var house = House(At(31, 33), yaw);
        // Starts behind the house, on the side away from the door, so the agent has to walk round
        // it first.
        var agent = Agent(house.ToWorldPoint(new(1, 0, 10)));
        agent.stoppingDistance = 1.5f;

        agent.SetDestination(house.ToWorldPoint(Upstairs));
        // Fourteen seconds of game time at either rate: 840 steps at 60 frames a second, 140 at
        // 10.
        for (var frame = 0; frame < 14 * frameRate; frame++)
        {
            game.Step();
            AssertClearOfWalls(house, agent.Object.Position);
        }

        // Resting just under 1.5 shows that long frames neither carry the agent well past its
        // stopping distance nor halt it early.
        Assert.InRange(Vector3.Distance(house.ToWorldPoint(Upstairs), agent.Object.Position), 1.4f, 1.5f);
        Assert.InRange(agent.RemainingDistance, 1.4f, 1.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_always_arrives_among_clutter_far_from_the_origin()
    {
        using var game = Playtest.Stage();
        // Floats near 1900 are about 0.0001 apart, so small rounding errors in steering or path
        // following show up here and not near the origin.
        Land(2048);
        Vector3 Somewhere(float up = 0) => At(Dice.Range(1890f, 1940), Dice.Range(1890f, 1940), up);
        // Sets the four houses on a two by two grid, 17 apart.
        for (var i = 0; i < 4; i++)
            House(At(1905 + i % 2 * 17, 1905 + i / 2 * 17), Dice.Range(0f, 360));
        for (var i = 0; i < 100; i++)
            Block(Site("Crate", Somewhere(), Dice.Range(0f, 360)), default, new(Dice.Range(0.1f, 4), Dice.Range(0.2f, 2), 1));

        var agent = Agent(Somewhere());
        for (var trip = 0; trip < 300; trip++)
        {
            (agent.speed, game.FrameSeconds) = (Dice.Range(1f, 8), trip % 2 == 0 ? 1 / 120f : 1 / 20f);
            // The points lie up to 3 above the level and may fall among clutter, yet both calls
            // must find a place to use.
            Assert.True(agent.Warp(Somewhere(up: Dice.Range(0f, 3))));
            Assert.True(agent.SetDestination(Somewhere(up: Dice.Range(0f, 3))));

            // The limit is worked out before the first step, from the path as SetDestination
            // leaves it. A path of 40 at speed 4 gets 2 + 13 = 15 seconds.
            game.WaitUntil(() => agent.RemainingDistance == 0, atMostSeconds: 2 + 1.3f * agent.Path.Length / agent.speed);
        }
    }

    [Fact]
    public void Walls_placed_round_an_agent_hold_it_until_the_door_opens()
    {
        using var game = Meadow();
        var agent = Agent(At(32, 32));
        agent.speed = 1;
        agent.SetDestination(At(50, 32));
        game.Step();
        Assert.Equal(PathStatus.Complete, agent.Path.Status);

        // At speed 1 the agent is still near the middle when the closed room appears round it, so
        // its finished path must be found again.
        var door = Door(Room(At(32, 32)));
        game.Wait(0.5f);
        Assert.Equal(PathStatus.Partial, agent.Path.Status);
        game.Wait(6);
        // The wall's middle is at X = 36. Without it, some six and a half seconds of walking would
        // have brought the agent to about 38.5.
        Assert.InRange(agent.Object.Position.X, 35.4f, 35.7f);

        // Moves the door out of the opening and turns it aside. The path must become complete
        // without a new call to SetDestination.
        door.SetLocalPose(new(0.55f, 1.05f, -4.6f), Quaternion.Euler(0, 90, 0));
        game.Wait(0.5f);
        Assert.Equal(PathStatus.Complete, agent.Path.Status);
        game.WaitUntil(() => Vector3.Distance(agent.Object.Position, At(50, 32)) < 0.05f, atMostSeconds: 30);
    }

    /// <summary>
    /// Runs the same crowd twice and compares all final positions exactly, so anything that varies
    /// between runs, such as unordered iteration, would fail it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    public void Fifty_agents_pass_a_doorway_in_the_same_way_every_time(float yaw) => Assert.Equal(CrowdIn(yaw), CrowdIn(yaw));

    private static List<Vector3> CrowdIn(float yaw)
    {
        using var game = Meadow();
        var room = Room(At(32, 32), yaw);
        // Five rows of ten outside the door, from Z = -7 back to -11 in the room's space.
        var agents = Enumerable.Range(0, 50).Select(i => Agent(room.ToWorldPoint(new(i % 10 - 5, 0, -7 - i / 10)))).ToList();
        foreach (var (index, agent) in agents.Index())
        {
            agent.priority = 40 + index % 3 * 10;
            // Goals in rows of eight inside the room, filled from the far wall towards the door. X
            // runs from -3.15 to 3.15, and the last row is at Z = -2.2.
            agent.SetDestination(room.ToWorldPoint(new(index % 8 * 0.9f - 3.15f, 0, 3.2f - index / 8 * 0.9f)));
        }

        // The condition also does the checking: each time it is evaluated it tests all agents
        // against the walls before asking whether they are near their goals.
        game.WaitUntil(
            () =>
            {
                agents.ForEach(agent => AssertClearOfWalls(room, agent.Object.Position));
                return agents.TrueForAll(agent => Vector3.Distance(agent.Object.Position, agent.Destination!.Value) < 1.5f);
            },
            atMostSeconds: 30);
        return agents.ConvertAll(agent => agent.Object.Position);
    }

    [Fact]
    public void Agents_give_way_by_priority_and_pass_when_they_meet_head_on()
    {
        using var game = Meadow();
        // The two start only 0.1 apart. The lower priority number holds its ground, so the other
        // alone makes up the distance, to about 0.7.
        var (firm, yielding) = (Agent(At(20, 20)), Agent(At(20.1f, 20)));
        firm.priority = 0;
        game.Wait(1);
        Assert.Equal(At(20, 20), firm.Object.Position);
        Assert.InRange(yielding.Object.Position.X, 20.68f, 20.72f);

        var (east, west) = (Agent(At(20, 40)), Agent(At(30, 40)));
        east.SetDestination(At(30, 40));
        west.SetDestination(At(20, 40));
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.True(Vector3.Distance(east.Object.Position, west.Object.Position) > 0.55f);
        }

        Assert.Equal(0, east.RemainingDistance + west.RemainingDistance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Code_cannot_push_an_agent_out_of_a_closed_room(bool byRootMotion)
    {
        using var game = Meadow();
        var room = Room(At(32, 32), yaw: 25);
        Door(room);
        var agent = Agent(At(32, 32));
        game.Step();
        var (stride, travelled) = (Vector3.Zero, 0f);
        for (var frame = 0; frame < 3000; frame++)
        {
            // Keeps one direction for 30 frames, long enough to press against a wall and slide
            // along it.
            if (frame % 30 == 0)
                stride = Quaternion.Euler(0, Dice.Range(0f, 360), 0) * Vector3.Forward * Dice.Range(0.02f, 0.6f);

            var before = agent.Object.Position;
            // Writing the position bypasses Move, so here the agent has to correct itself during
            // the step that follows.
            if (byRootMotion)
                agent.Object.Position += stride;
            else
                agent.Move(stride);
            game.Step();

            travelled += Vector3.Distance(before, agent.Object.Position);
            var local = Vector3.Abs(room.ToLocalPoint(agent.Object.Position));
            Assert.InRange(MathF.Max(local.X, local.Z), 0, 3.85f);
        }

        // An agent that never moved would pass the wall check. This asks for an average of more
        // than 0.1 per frame.
        Assert.True(travelled > 300, $"It stuck to the walls, and went only {travelled} m.");
    }

    [Fact]
    public void An_agent_led_from_corner_to_corner_waits_at_a_link_until_code_completes_it()
    {
        using var game = Meadow();
        Block(null, At(30, 30), new(6, 4, 6));
        // The ladder's foot is 0.5 outside the block, whose side is at X = 33, and its top is 0.5
        // in from the edge.
        Site("Ladder", At(30, 30)).Add(new NavLink { start = new(3.5f, 0, 0), end = new(2.5f, 4, 0), area = NavAreas.Ladder });
        var (agent, path) = (Agent(At(15, 31)), new NavPath());
        (agent.speed, agent.IsStopped) = (0, true);

        game.WaitUntil(() =>
        {
            Navigation.FindPath(agent.Object.Position, At(29, 29, up: 4), path);
            // Corner 0 is where the agent stands, so corner 1 is the next place to go. Speed is 0,
            // which leaves Move as the only thing that carries it.
            agent.SetDestination(path.Corners[1]);
            agent.Move((path.Corners[1] - agent.Object.Position).Flat.Normalized * 0.05f);
            return agent.IsOnLink;
        });

        Assert.Equal(NavAreas.Ladder, agent.Link!.Value.Area);
        // Halfway up there is no ground. While the link is open, the agent must stay where code
        // puts it and not be pulled back to the surface.
        agent.Object.Position = At(33.5f, 30, up: 2);
        game.Wait(1);
        Assert.Equal(At(33.5f, 30, up: 2), agent.Object.Position);

        agent.CompleteLink();
        game.Step(2);
        Assert.False(agent.IsOnLink);
        Assert.InRange(Vector3.Distance(At(32.5f, 30, up: 4), agent.Object.Position), 0, 0.05f);

        (agent.speed, agent.IsStopped, agent.crossesLinks) = (4, false, true);
        // The ladder is the only way off the block, so the agent now crosses it by itself, from
        // end to start.
        agent.SetDestination(At(15, 31));
        game.WaitUntil(() => Vector3.Distance(agent.Object.Position, At(15, 31)) < 0.05f);
    }
}
