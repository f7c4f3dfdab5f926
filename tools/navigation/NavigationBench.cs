/*
 * Measures path finding and crowds on the land and houses that NavGrounds makes. Run times single
 * paths first, then the rebuild round a door, then a chase by fifty agents that gains figures and
 * a planned view in turn. The order counts, because the first path also pays for building its
 * tiles, which the later figures are meant to leave out. Expect checks the status of each path
 * found, so a wrong result stops the run instead of being timed.
 */
using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>Paths and crowds in 2 km of wooded country with a village in the middle.</summary>
public sealed class NavigationBench : Bench
{
    private const float Size = 2048;

    private static readonly Vector3 Village = new(Size / 2, NavGrounds.Level, Size / 2);

    public override string Name => "navigation";

    protected override void Run()
    {
        using var game = Playtest.Stage();
        var houses = NavGrounds.Country(Size);
        game.Step();

        var path = new NavPath();
        // House 10 stands in the third column and third row of the village, 10 m from its middle
        // on each axis. The goal is on its upper floor, so the path has to take the stairs.
        var upstairs = houses[10].ToWorldPoint(NavGrounds.Upstairs);
        var corner = Navigation.NearestPoint(new Vector3(20, 30, 20), 30)!.Value;
        // This is timed by hand as a single call, since only the first search finds the tiles
        // unbuilt.
        var watch = Stopwatch.StartNew();
        Expect(PathStatus.Complete, corner, upstairs, path);
        Report("first path of 1.4 km, building its tiles, ms", watch.Elapsed.TotalMilliseconds);

        var outskirts = Navigation.NearestPoint(Village + new Vector3(-70, 0, -22), 10)!.Value;
        // 5.8 m is the top of the roof slab. The stairs end at 15 steps of 0.2 m, or 3 m, so
        // nothing leads up there.
        var roof = houses[10].ToWorldPoint(new Vector3(0, 5.8f, 0));
        Report("fresh path of 1.4 km, ms", Milliseconds(() => Expect(PathStatus.Complete, corner, upstairs, path)));
        Report("fresh path of 100 m, upstairs, ms", Milliseconds(() => Expect(PathStatus.Complete, outskirts, upstairs, path)));
        Report("its length, m", path.Length);
        Report("unreachable goal, ms", Milliseconds(() => Navigation.CanReach(outskirts, roof)));
        Report("fresh partial path to it, ms", Milliseconds(() => Expect(PathStatus.Partial, outskirts, roof, path)));
        MeasureRebuild(houses[5]);
        MeasureChase(game);
    }

    private static void Expect(PathStatus status, Vector3 from, Vector3 to, NavPath path)
    {
        // Clearing the path first makes each search a fresh one, with nothing of the last result
        // to build on.
        path.Clear();
        if (Navigation.FindPath(from, to, path) != status)
            throw new PlaytestException($"The path from {from} to {to} is {path.Status}, not {status}.");
    }

    private static void MeasureRebuild(SceneObject house)
    {
        var door = NavGrounds.Door(house);
        Navigation.NearestPoint(door.Position, 5);
        Report("rebuild round a door, ms", Milliseconds(() =>
        {
            // Each call flips the door, so there is a change to catch up with every time, by turns
            // with the door there and gone.
            door.Active = !door.Active;
            Navigation.CatchUp();
        }, calls: 40));
    }

    private static void MeasureChase(Playtest game)
    {
        var agents = Enumerable.Range(0, 50).Select(i => NavGrounds.Agent(Village + new Vector3(i - 25, 0, 20))).ToList();
        List<Animator> figures = [];
        void Frame()
        {
            // The target circles the village at 35 m, once in about 44 seconds of game time, so
            // the agents never have a settled goal.
            var target = Village + new Vector3(MathF.Sin(Clock.Time / 7), 0, MathF.Cos(Clock.Time / 7)) * 35;
            foreach (var agent in agents)
                agent.SetDestination(target);
            // The list is empty for the first measurements and is filled later, so the same Frame
            // serves both. Figure i belongs to agent i.
            for (int i = 0; i < figures.Count; i++)
                figures[i].SetFloat("Speed", agents[i].Velocity.Length(), dampSeconds: 0.2f);
            game.Step();
        }

        Report("frame of fifty agents asking for a moving target, ms", Milliseconds(Frame, calls: 2000));
        Report("that frame, bytes", BytesAllocated(Frame, calls: 500));

        figures.AddRange(agents.Select(Embody));
        Report("the same with fifty animated zombies, all posed, ms", Milliseconds(Frame, calls: 2000));
        Report("that animated frame, bytes", BytesAllocated(Frame, calls: 500));

        // Bones are only placed in the world when something asks where they are, as drawing does.
        Camera camera = NavGrounds.Site("Camera", Village + Vector3.Up * 1.7f).Add(new Camera());
        var view = new ViewPlan();
        void WatchedFrame()
        {
            Frame();
            // Planning the view comes after the step, so it asks for the bones as that frame has
            // left them.
            view.Prepare(camera, camera.Lens);
        }

        Report("the same with a view of the village planned for drawing, ms", Milliseconds(WatchedFrame, calls: 2000));
    }

    private static Animator Embody(NavAgent agent)
    {
        SceneObject figure = Content.Get<Template>("Zombie Drifter Figure").CreateInactive(agent.Object);
        figure.Active = true;
        return figure.Require<Animator>();
    }
}
