/*
 * Times a crowded scene of trees, walls, turning figures, land, sea and interface, then a plain
 * scene of one tree mesh repeated to about the same number of triangles, and reports the ratio of
 * the two. Both scenes look through the same camera and scatter their things over the same wedge
 * before it. The crowded view has to be measured first, since its triangle count decides how many
 * trees the plain one gets.
 */
using Corvanth.Desktop;

namespace Corvanth.Tools;

/// <summary>A crowded view at the lowest quality, against one bare instanced draw of as many triangles.</summary>
public sealed class RenderBench : Bench
{
    private const int Trees = 2000, Pieces = 500, Figures = 50, PartsOfAFigure = 18;

    private const string Parts = """
        kind: Mesh
        bench-wall: { parts: [{ box: [3, 3, 0.2], on: [0, 0, 0], colour: "#9A6B3F" }, { box: [3, 0.2, 0.3], colour: "#6B5138" }] }
        bench-limb: { parts: [{ box: [0.16, 0.3, 0.16], colour: "#566069" }, { box: [0.12, 0.4, 0.12], colour: "#9C4F2E" }] }
        ---
        kind: TerrainData
        Bench Plain: { size: 512, cells: 256, layers: [{ name: Grass, colour: "#6F8F4A" }] }
        """;

    /// <summary>
    /// Both stages use this one camera, and SpotInView counts its distances from the same x and z,
    /// so moving it means changing the numbers there too.
    /// </summary>
    private const string Eye = "Eye: { at: [256, 23, 20], turn: [3, 0, 0], Camera: {} }";

    private const string World = $$"""
        {{Eye}}
        Sky: { use: Daylight }
        Sea: { at: [0, 18, 0], Sea: {} }
        Land: { at: [0, 20, 0], Terrain: { data: Bench Plain } }
        Display: { use: Screen Canvas, children: { Window: { use: Sample Window, Rect: { anchor: right, margin: 40 } } } }
        """;

    public override string Name => "render";

    protected override void Run()
    {
        (double crowded, int triangles) = MeasureCrowdedView();
        double bare = MeasureBareDraw(triangles);
        Report("render.bare-draw-ms", bare);
        Report("render.frame-over-bare-draw", crowded / bare);
    }

    private static (double Milliseconds, int Triangles) MeasureCrowdedView()
    {
        using var game = Playtest.Stage(World, Parts);
        Scatter(Content.Get<Mesh>("pine"), Trees, nearest: 60, farthest: 480);
        Scatter(Content.Get<Mesh>("bench-wall"), Pieces, nearest: 35, farthest: 160);
        SceneObject[] figures = [.. Enumerable.Range(0, Figures).Select(_ => MakeFigure(SpotInView(8, 60)))];

        GameWindow window = game.Window;
        void Frame()
        {
            TurnAll(figures);
            window.Frame(game.FrameSeconds);
        }

        double frame = Milliseconds(Frame, calls: 100);
        DrawTally tally = window.Renderer.Tally;
        Report("render.frame-ms", frame);
        Report("render.frames-per-second", 1000 / frame);
        Report("render.triangles", tally.Triangles);
        Report("render.draws", tally.Draws);
        Report("render.bytes-per-frame", BytesAllocated(Frame));

        // A software driver does its own work inside our calls, so ours is timed without it.
        var plan = new ViewPlan();
        // This plan is separate from the window's own and draws nothing. The figures are turned
        // here as in a drawn frame, so that the plan meets moved parts each time.
        Report("render.culling-and-batching-ms", Milliseconds(() =>
        {
            TurnAll(figures);
            plan.Prepare(Camera.Main!, Camera.Main!.Lens);
        }));
        return (frame, tally.Triangles);
    }

    /// <summary>One mesh in one batch, with no sky, ground or interface.</summary>
    private static double MeasureBareDraw(int triangles)
    {
        using var game = Playtest.Stage(Eye);
        game.Find<Camera>().backdrop = Backdrop.Colour;
        var builder = new MeshBuilder();
        builder.Add(Content.Get<Mesh>("pine"), Matrix4x4.Identity, level: int.MaxValue);
        Mesh tree = builder.ToMesh();
        // The division drops the remainder, so the bare view falls short by less than one tree:
        // 100,000 triangles at 300 a tree give 333 trees and 99,900 triangles.
        Scatter(tree, triangles / tree.Levels[0].TriangleCount, nearest: 35, farthest: 480);
        return Milliseconds(() => game.Window.Frame(game.FrameSeconds), calls: 100);
    }

    private static void TurnAll(SceneObject[] figures)
    {
        // Turning a figure carries its 18 parts along, so 900 models change their place in every
        // frame.
        foreach (SceneObject figure in figures)
            figure.Turn(Vector3.Up);
    }

    private static Vector3 SpotInView(float nearest, float farthest)
    {
        // The wedge widens with distance, so the square root pushes spots outwards to keep them
        // from crowding near the camera. Between 60 and 480, a roll of 0.25 becomes 0.5 and lands
        // at 270 rather than 165.
        float ahead = float.Lerp(nearest, farthest, MathF.Sqrt(Dice.Value));
        // The spread to each side equals the distance ahead, up to 250. That keeps x between 6 and
        // 506, and z at 500 or less for the farthest of 480, within the plain's 512.
        return new Vector3(256 + Dice.Range(-1f, 1f) * MathF.Min(ahead, 250), 20, 20 + ahead);
    }

    private static void Scatter(Mesh mesh, int count, float nearest, float farthest)
    {
        for (int i = 0; i < count; i++)
        {
            var thing = SceneObject.Create("Thing");
            thing.SetPose(SpotInView(nearest, farthest), Quaternion.Euler(0, Dice.Range(0f, 360f), 0));
            thing.Add(new Model { Mesh = mesh });
        }
    }

    private static SceneObject MakeFigure(Vector3 position)
    {
        var figure = SceneObject.Create("Figure");
        figure.Position = position;
        for (int i = 0; i < PartsOfAFigure; i++)
        {
            var part = SceneObject.Create("Part", figure);
            // Three columns 0.2 apart and six rows 0.3 apart: part 7 sits in the middle column at
            // a height of 0.8.
            part.LocalPosition = new Vector3((i % 3 - 1) * 0.2f, 0.2f + i / 3 * 0.3f, 0);
            part.Add(new Model { Mesh = Content.Get<Mesh>("bench-limb") });
        }

        return figure;
    }
}
