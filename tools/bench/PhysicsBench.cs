/*
 * Lays out one field of boxes twice, once in a bare Jitter2 world and once as the engine's own
 * colliders and bodies, and measures steps and rays in both with the same places, speeds and rays.
 * Walking and filling are then measured in the engine's world alone. The order matters: the walker
 * moves among the boxes that the engine's measurement left standing, and the filling comes last so
 * that its thousands of colliders weigh on none of the other figures.
 */
using System.Diagnostics;
using Corvanth.Playtesting;
using Jitter2;
using Jitter2.Dynamics;

namespace Corvanth.Tools;

/// <summary>Rays and steps beside the bare library's in the same field of boxes, and the cost of filling a world.</summary>
public sealed class PhysicsBench : Bench
{
    private const int RaysPerCall = 1000;
    private const float Step = 0.02f;

    private static readonly Vector3 FloorCentre = new(100f, -0.5f, 100f);
    private static readonly Vector3 FloorSize = new(220f, 1f, 220f);
    private static readonly Vector3 FixedSize = new(1.5f, 2f, 1.5f);

    public override string Name => "physics";

    /// <summary>
    /// Fifty boxes to a row, 4 apart, in forty rows 5 apart: number 51 stands at (4, 1, 5). Being 2
    /// high and centred at 1, they rest on the floor, whose top is at 0.
    /// </summary>
    private static IEnumerable<Vector3> FixedPlaces =>
        Enumerable.Range(0, 2000).Select(i => new Vector3(i % 50 * 4f, 1f, i / 50 * 5f));

    /// <summary>
    /// Each loose box starts midway between two columns and two rows of fixed ones. At 1 unit a
    /// second, turned round every 20 steps of 0.02 s, it slides about 0.4 units, less than the 0.75
    /// or so free on either side.
    /// </summary>
    private static IEnumerable<Vector3> LoosePlaces =>
        Enumerable.Range(0, 100).Select(i => new Vector3(i % 10 * 20f + 2f, 0.5f, i / 10 * 20f + 2.5f));

    protected override void Run()
    {
        using Playtest game = Playtest.Stage();
        // The rays are drawn once and shared, so both worlds answer the same questions. They start
        // at 2.5, above the tops of the fixed boxes at 2, so none begins inside a box.
        Ray[] rays = [.. Enumerable.Range(0, RaysPerCall).Select(_ => new Ray(
            new Vector3(Dice.Range(0f, 200f), 2.5f, Dice.Range(0f, 200f)),
            Quaternion.Euler(Dice.Range(0f, 8f), Dice.Range(0f, 360f), 0f) * Vector3.Forward))];
        MeasureBare(rays);
        MeasureOurs(rays);
        MeasureWalking();
        MeasureFilling();
    }

    /// <summary>Every loose box is kept sliding to and fro.</summary>
    private static Vector3 Shove(int step) => Vector3.Right * (step / 20 % 2 == 0 ? 1f : -1f);

    private static void MeasureBare(Ray[] rays)
    {
        using var world = new World();
        AddBox(FloorCentre, FloorSize).MotionType = MotionType.Static;
        foreach (Vector3 place in FixedPlaces)
            AddBox(place, FixedSize).MotionType = MotionType.Static;
        List<RigidBody> bodies = [.. LoosePlaces.Select(place => AddBox(place, Vector3.One))];

        int step = 0;
        Report("bare step ms", Milliseconds(() =>
        {
            step++;
            foreach (RigidBody body in bodies)
                body.Velocity = Shove(step);
            world.Step(Step, multiThread: false);
        }));
        // One call casts 1,000 rays, so its milliseconds are also the microseconds of one ray: a
        // call of 2 ms means 2 µs a ray.
        Report("bare ray µs", Milliseconds(() =>
        {
            foreach (Ray ray in rays)
                world.DynamicTree.RayCast(ray.Origin, ray.Direction, 100f, null, null, out _, out _, out _);
        }));

        RigidBody AddBox(Vector3 place, Vector3 size)
        {
            RigidBody body = world.CreateRigidBody();
            body.Position = place;
            body.AddShape(new Jitter2.Collision.Shapes.BoxShape(size));
            return body;
        }
    }

    private static void MeasureOurs(Ray[] rays)
    {
        // The floor and fixed boxes get a collider and no body; only the loose ones get a body,
        // whose speed is then set before every step.
        At(FloorCentre).Add(new BoxCollider { Size = FloorSize });
        foreach (Vector3 place in FixedPlaces)
            At(place).Add(new BoxCollider { Size = FixedSize });
        List<Body> bodies = [.. LoosePlaces.Select(place => At(place).Add(new BoxCollider()).Object.Add(new Body()))];

        int step = 0;
        Report("step ms", Milliseconds(RunStep));
        Report("step bytes", BytesAllocated(RunStep));
        Report("ray µs", Milliseconds(CastRays));
        Report("ray bytes", BytesAllocated(CastRays) / RaysPerCall);

        void RunStep()
        {
            step++;
            foreach (Body body in bodies)
                body.Velocity = Shove(step);
            Engine.Frame(Step);
        }

        void CastRays()
        {
            foreach (Ray ray in rays)
                Physics.CastRay(ray, 100f, out _);
        }
    }

    private static void MeasureWalking()
    {
        // The walker starts in the aisle between the rows at 50 and 55. Each move goes 0.1 along
        // and 0.03 down, turned one degree further, so an unhindered path would be a circle some
        // 11 units across, wide enough to meet the boxes.
        CapsuleController walker = At(new Vector3(50f, 0.1f, 52.5f)).Add(new CapsuleController());
        int step = 0;
        Report("controller move µs", 1000 * Milliseconds(Walk));
        Report("controller move bytes", BytesAllocated(Walk));

        void Walk() => walker.Move(Quaternion.Euler(0f, step++, 0f) * new Vector3(0f, -0.03f, 0.1f));
    }

    private static void MeasureFilling()
    {
        var tile = new TerrainData();
        tile.SetHeights((x, z) => 20f + 5f * MathF.Sin(x / 20f) * MathF.Cos(z / 30f));
        // All 64 tiles share one set of heights, and the total, with the closing sync, is divided
        // by 64 to give the cost of one.
        Report("add terrain tile ms", Timed(() =>
        {
            for (int i = 1; i <= 64; i++)
                At(Vector3.Left * 256f * i).Add(new TerrainCollider { data = tile });
        }) / 64);
        Report("add 3000 trunks ms", Timed(() =>
        {
            for (int i = 0; i < 3000; i++)
                At(new Vector3(i % 60 * -15f, 20f, i / 60 * 15f)).Add(new CapsuleCollider());
        }));
    }

    /// <summary>
    /// The sync is inside the timing, so work that adding colliders leaves until then is counted
    /// too.
    /// </summary>
    private static double Timed(Action fill)
    {
        long start = Stopwatch.GetTimestamp();
        fill();
        Physics.Sync();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static SceneObject At(Vector3 place)
    {
        SceneObject thing = SceneObject.Create("Thing");
        thing.Position = place;
        return thing;
    }
}
