/*
 * Stages a screen of cells beside a window and measures painting it, first by its triangles and
 * batches, then by the time and memory of whole frames. A frame steps the game and then paints
 * with the one painter kept for the entire run. The last figure times the same frame with a label
 * changed before each.
 */
namespace Corvanth.Tools;

/// <summary>A screen fuller than any of the game's: 120 cells with symbols and figures, and a window beside them.</summary>
public sealed class InterfaceBench : Bench
{
    public override string Name => "interface";

    protected override void Run()
    {
        using var game = Playtest.Stage("""
            Ui:
              Canvas: {}
              children:
                Cells:
                  GridLayout: { cell: 56, columns: 12 }
                  children: { Cell: { use: Sample Cell, repeat: 120, with: { picture: tree, text: "x${number}" } } }
                Window: { use: Sample Window, Rect: { anchor: right } }
            """).Wait(1f);
        var painter = new UiPainter();
        Label figure = game.Find<Label>("Cell 7/Count");
        int count = 0;

        Report("interface triangles", painter.PaintScreen().Vertices.Length / 3);
        Report("interface draws", painter.PaintScreen().Batches.Length);
        Report("interface frame ms", Milliseconds(Frame, calls: 2000));
        Report("interface frame bytes", BytesAllocated(Frame));
        Report("interface frame with a changing figure ms", Milliseconds(() =>
        {
            // The figure runs from 0 to 99 and round again, so each call shows a different number
            // from the call before.
            figure.Show(count++ % 100);
            Frame();
        }));

        void Frame()
        {
            game.Step();
            painter.PaintScreen();
        }
    }
}
