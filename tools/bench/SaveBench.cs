/*
 * Fills the "Building" world with a grid of furnished plots, times saving it, then enters the
 * world again and times the pieces coming back. The save has to come first, because the restored
 * base is the one it wrote.
 */
using System.Diagnostics;
using Corvanth.Building;
using BuildingPiece = Corvanth.Building.BuildingPiece;

namespace Corvanth.Tools;

/// <summary>How long a base of 1,000 pieces with 100 cables takes to save and to restore.</summary>
public sealed class SaveBench : Bench
{
    private const int Plots = 100;
    /// <summary>
    /// With the foundation, generator and lamp that Furnish adds, a plot has 10 pieces, so 100
    /// plots make the 1,000.
    /// </summary>
    private static readonly string[] OnEachPlot = ["Wall", "Wall", "Wall", "Wall", "Floor", "Small Box", "Furnace"];

    public override string Name => "save";

    protected override void Run()
    {
        using Playtest game = Playtest.StartSaved("Building");
        for (int plot = 0; plot < Plots; plot++)
            Furnish(new Vector3(120f + plot % 10 * 6f, 30f, 120f + plot / 10 * 6f));

        // The step is taken once, when the method is picked out, and not before each of the ten
        // saves.
        Report("save_1000_pieces_ms", Milliseconds(game.Step().Saves.SaveGame, calls: 10));

        // The pieces are all rebuilt in one frame, behind the cover.
        game.Reenter().Wait(0.4f);
        var watch = Stopwatch.StartNew();
        // The clock stops one step after the first piece is found under the holder, which relies
        // on all of them returning in the same frame.
        game.WaitUntil(() => BuildingHolder.OfScene.GetInChildren<BuildingPiece>() is not null).Step();
        Report("restore_1000_pieces_ms", watch.Elapsed.TotalMilliseconds);
    }

    private static void Furnish(Vector3 place)
    {
        SceneObject foundation = Raise("Foundation", place, BuildingHolder.OfScene.Object);
        foreach (string piece in OnEachPlot)
            Raise(piece, place + Vector3.Up, foundation);

        Point source = Raise("Small Generator", place + Vector3.Up, foundation).Find("Power Out")!.Require<Point>();
        // The cable joins two pieces of the same plot, so there are as many cables as plots.
        source.LinkTo(Raise("Ceiling Lamp", place + Vector3.Up * 3f, foundation).Find("Power In")!.Require<Point>());
    }

    private static SceneObject Raise(string name, Vector3 place, SceneObject parent) =>
        BuildingPiece.Raise(name, place, Quaternion.Identity, parent, 0, 0, ET.MaterialType.Wood)!.Object;
}
