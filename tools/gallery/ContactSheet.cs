/*
 * Collects captioned shots and paints them into a grid of equal cells, one PNG for each full or
 * partly full page. Callers either use the static Save, which picks the grid and the views by the
 * number of things, or create a sheet, call Add in reading order and then the instance Save.
 * Nothing is painted until that Save, which has MeshPainter paint a page's shots in parallel and
 * then draws them on the page with their captions.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvanth.Tools;

/// <summary>Lays captioned pictures of meshes out in a grid, over as many pages as they need.</summary>
internal sealed class ContactSheet(int columns, int rows)
{
    private const int PageWidth = 1600;
    private const int CaptionHeight = 22;

    private readonly List<Shot> _shots = [];

    /// <summary>
    /// Whole-number division: 8 columns give cells of 200 by 175 pixels, while 6 give 266 by 232
    /// and leave 4 pixels unused at the right.
    /// </summary>
    private int CellWidth => PageWidth / columns;
    private int CellHeight => CellWidth * 7 / 8;

    /// <summary>Few things are shown large and from several sides, many small and from one.</summary>
    public static void Save(IReadOnlyList<(string Name, List<PosedMesh> Meshes)> things, string stem)
    {
        // The order matters, as the first entries are used when there are fewer views; a single
        // view is ThreeQuarters.
        Vector3[] sides = [MeshPainter.ThreeQuarters, new(20f, 35f, 0f), new(0f, 270f, 0f), new(70f, 180f, 0f)];
        (int views, ContactSheet sheet) = things.Count switch
        {
            <= 3 => (4, new ContactSheet(4, 3)),
            <= 9 => (2, new ContactSheet(6, 3)),
            <= 20 => (1, new ContactSheet(5, 4)),
            _ => (1, new ContactSheet(8, 6)),
        };

        foreach ((string name, List<PosedMesh> meshes) in things)
        {
            int triangles = meshes.Sum(posed => posed.Mesh.Levels[posed.Level].TriangleCount);
            // A mesh's own IconTurn replaces the side only when there is a single view and the
            // thing is a single mesh.
            foreach (Vector3 side in sides[..views])
                sheet.Add($"{name} ({triangles})", meshes, views == 1 && meshes is [{ Mesh.IconTurn: { } own }] ? own : side);
        }

        sheet.Save(stem);
    }

    public void Add(string caption, List<PosedMesh> meshes, Vector3 turn, Bounds? frame = null) =>
        _shots.Add(new Shot(caption, meshes, turn, frame));

    /// <summary>Writes STEM-1.png and on, and prints their paths.</summary>
    public void Save(string stem)
    {
        // With no shots there are no pages, so no file is written.
        foreach ((int index, Shot[] page) in _shots.Chunk(columns * rows).Index())
        {
            // Rounds up, so that the last page is only as tall as it needs: 9 shots in 8 columns
            // give (9 + 7) / 8 = 2 rows.
            int usedRows = (page.Length + columns - 1) / columns;
            using var surface = SKSurface.Create(new SKImageInfo(PageWidth, usedRows * (CellHeight + CaptionHeight)));
            surface.Canvas.Clear(new SKColor(0x5D, 0x68, 0x73));
            // AsOrdered keeps pictures[i] paired with page[i]; without it, captions could end up
            // under the wrong pictures.
            uint[][] pictures = [.. page.AsParallel().AsOrdered()
                .Select(shot => MeshPainter.Paint(shot.Meshes, CellWidth, CellHeight, shot.Turn, shot.Frame))];
            for (int i = 0; i < page.Length; i++)
                Draw(surface.Canvas, pictures[i], page[i].Caption, i % columns * CellWidth,
                    i / columns * (CellHeight + CaptionHeight));

            string path = $"{stem}-{index + 1}.png";
            using SKImage image = surface.Snapshot();
            File.WriteAllBytes(path, image.Encode().ToArray());
            Console.WriteLine(path);
        }
    }

    private void Draw(SKCanvas canvas, uint[] pixels, string caption, int x, int y)
    {
        // Each uint is read as four bytes in the order red, green, blue, alpha, so the array must
        // hold CellWidth x CellHeight pixels laid out that way.
        var format = new SKImageInfo(CellWidth, CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var font = new SKFont(SKTypeface.Default, 14f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawImage(picture, x, y);
        canvas.DrawText(caption, x + CellWidth / 2f, y + CellHeight + 12f, SKTextAlign.Center, font, ink);
    }

    private sealed record Shot(string Caption, List<PosedMesh> Meshes, Vector3 Turn, Bounds? Frame);
}
