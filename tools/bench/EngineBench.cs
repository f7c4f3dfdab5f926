/*
 * Measures the engine on a stage without a real world: frames with idle and with busy objects,
 * creating a template, and reading positions in shallow and deep hierarchies. The time of an empty
 * frame is taken first and subtracted from the later frame times, so it must be measured before
 * any object is added.
 */
namespace Corvanth.Tools;

/// <summary>What objects, hooks, routines and templates cost.</summary>
public sealed class EngineBench : Bench
{
    /// <summary>
    /// One root and 29 parts make the 30 objects in the figure's name. Each part also sets a
    /// reference and an event, so that filling those in is timed too.
    /// </summary>
    private const string Fixture = """
        Bench Part: { EngineBench.Ticker: { partner: .., done: [".:Active(false)"] } }
        Bench Thing:
          EngineBench.Ticker: {}
          children:
            Part: { use: Bench Part, repeat: 29 }
        """;

    public override string Name => "engine";

    protected override void Run()
    {
        using var game = Playtest.Stage(content: Fixture);
        void Frame() => Engine.Frame(1f / 60f);
        double empty = Milliseconds(Frame);

        for (int i = 0; i < 20_000; i++)
            SceneObject.Create("Idle").Add<Idler>();
        // Noise can make the difference slightly negative, hence the floor of zero.
        Report("idle_20000_objects_ms", Math.Max(0, Milliseconds(Frame) - empty));

        for (int i = 0; i < 5_000; i++)
            SceneObject.Create("Busy").Add<Ticker>().Run(WaitForEver());
        Report("hooks_and_routines_5000_ms", Milliseconds(Frame) - empty);
        Report("hooks_and_routines_bytes", BytesAllocated(Frame));

        game.Open("Stage");
        Template thing = Content.Get<Template>("Bench Thing");
        Report("create_30_objects_ms", Milliseconds(() => thing.Create()));

        game.Open("Stage");
        Report("read_pose_depth_1_ns", PoseNanoseconds(1));
        Report("read_pose_depth_100_ns", PoseNanoseconds(100));
    }

    private static IEnumerable<Wait> WaitForEver()
    {
        // Practically never over, so each routine stays pending through all the timed frames.
        yield return Wait.Seconds(float.MaxValue);
    }

    private static double PoseNanoseconds(int depth)
    {
        const int Reads = 100_000;
        // The seed is the first link, so depth 1 adds none and depth 100 adds 99, each a child of
        // the one before.
        SceneObject leaf = Enumerable.Range(1, depth - 1)
            .Aggregate(SceneObject.Create("Link"), (parent, _) => SceneObject.Create("Link", parent));
        Vector3 sum = Vector3.Zero;
        // Turns milliseconds for 100,000 reads into nanoseconds for one: 1 ms gives 10 ns. The sum
        // gives each read a use.
        return 1e6 / Reads * Milliseconds(() =>
        {
            for (int i = 0; i < Reads; i++)
                sum += leaf.Position;
        });
    }

    private sealed class Idler : Component;

    public sealed class Ticker : Component
    {
        public float speed = 1f;
        public Vector3 offset;
        public Ticker? partner;
        public EventList done = new();

        /// <summary>
        /// Empty, so that the cost of calling the hook is measured and not any work in it.
        /// </summary>
        protected override void OnFrame() { }
    }
}
