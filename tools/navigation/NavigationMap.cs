/*
 * Draws the navigation faces of a region, coloured by whether they can be reached from a home
 * point. The constructor does all the gathering: it brings the navigation world up to date, builds
 * and opens the region's tiles, searches outwards from home and sorts the faces into shapes with a
 * height and a storey. Save then lays out the panels and DrawPanel paints them from those lists. A
 * region of up to 150 m gets a panel for each storey, and a larger one a single panel.
 */
using SkiaSharp;

namespace Corvanth.Tools;

/// <summary>A picture of the walkable surface in a region, north up, that shows what can be reached from one point.</summary>
public sealed class NavigationMap
{
    private const int Caption = 28;

    // Metres. A larger region gets one big panel, with the lowest floors on top; a smaller one a panel for each storey.
    private const float LargestSite = 150;

    /// <summary>
    /// The bands must stay in rising order, because ShapesOf takes the first whose limit lies above
    /// the floor: 3 m up gives index 1. The last has no real limit, so each floor finds a band.
    /// </summary>
    private static readonly (string Name, float Below)[] Storeys =
        [("ground floor", 2.2f), ("2.2 to 5 m up", 5), ("5 to 8 m up", 8), ("higher", float.MaxValue)];

    private static readonly SKColor Blocked = new(0x14, 0x18, 0x1C);
    private static readonly SKColor Reached = new(0x6F, 0x9F, 0x5A);
    private static readonly SKColor CutOff = new(0xE0, 0x8A, 0x3B);
    private static readonly SKColor Beneath = new(0x30, 0x38, 0x40);
    private static readonly SKColor LinkBlue = new(0x58, 0xB8, 0xFF);
    private static readonly SKColor Pale = new(0xEC, 0xE7, 0xDD);

    private readonly NavWorld _world = Engine.Get<NavWorld>();
    private readonly Bounds _region;
    private readonly List<Shape> _shapes;
    private readonly List<SurfaceLink> _links;
    private readonly bool _isSite;
    private readonly int _pixels;

    private sealed record Shape(NavFace Face, float Height, int Storey, bool IsReached);

    public NavigationMap(Bounds region, Vector3 home)
    {
        // The region comes first, since Metres reads it on the next line.
        _region = region;
        _isSite = Metres <= LargestSite;
        _pixels = _isSite ? 900 : 2048;
        // The order matters: pending changes are taken in, then the tiles are built, and only then
        // are they fetched and opened for their patches and links to be read.
        _world.CatchUp();
        _world.Schedule.BuildAll(region.Min.XZ, region.Max.XZ);

        var tiles = TileKey.Covering(region.Min.XZ, region.Max.XZ).Select(_world.Surface.TileAt).ToList();
        tiles.ForEach(_world.Surface.Open);
        var reached = ReachedFrom(_world.Surface.Nearest(home, 100));
        // The highest come first, so that on a single panel the lower floors are painted over
        // them.
        _shapes = [.. tiles.SelectMany(tile => ShapesOf(tile, reached)).OrderByDescending(shape => shape.Height)];
        // Neighbouring tiles may list the same link, so it is kept once.
        _links = [.. tiles.SelectMany(tile => tile.Links ?? []).Distinct().Where(link => link.IsUsable(NavAreas.All))];
    }

    private float Metres => MathF.Max(_region.Size.X, _region.Size.Z);

    public void Save(string file)
    {
        // Panels run up to the highest storey found, even if one between is empty. With no shapes
        // the highest counts as 0, which still gives one panel.
        var panels = _isSite ? _shapes.Select(shape => shape.Storey).DefaultIfEmpty().Max() + 1 : 1;
        // Panels go two to a row: three of them make a picture 2 wide and (3 + 1) / 2 = 2 high, or
        // 1800 by 1856 pixels.
        using var bitmap = new SKBitmap(Math.Min(panels, 2) * _pixels, (panels + 1) / 2 * (_pixels + Caption));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Blocked);
        for (var storey = 0; storey < panels; storey++)
        {
            canvas.Save();
            canvas.Translate(storey % 2 * _pixels, storey / 2 * (_pixels + Caption));
            DrawPanel(canvas, storey);
            canvas.Restore();
        }

        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private HashSet<NavPatch> ReachedFrom(NavSpot home)
    {
        // A breadth-first search over patches. Add returns false for a patch already seen, which
        // ends loops. Without a valid home the queue starts empty and everything is drawn as cut
        // off.
        var reached = new HashSet<NavPatch>();
        var waiting = new Queue<NavPatch>(home.IsValid ? [home.Face.Patch] : []);
        while (waiting.TryDequeue(out var patch))
        {
            if (!reached.Add(patch))
                continue;

            // The patch may lie in a tile that the constructor didn't open, as the search isn't
            // held to the region.
            _world.Surface.Open(patch.Tile);
            // Links are followed from their From end only, so a way down doesn't count as a way
            // up.
            var links = (patch.Tile.Links ?? []).Where(link => link.IsUsable(NavAreas.All) && link.From.Face.Patch == patch);
            foreach (var next in patch.Neighbours.Concat(links.Select(link => link.To.Face.Patch)))
                waiting.Enqueue(next);
        }

        return reached;
    }

    /// <summary>Storeys count from the terrain, or from the tile's lowest floor where there is none.</summary>
    private static IEnumerable<Shape> ShapesOf(NavTile tile, HashSet<NavPatch> reached)
    {
        // The average of the four corners stands for the whole face, in height and so in storey.
        var middles = tile.Faces.ConvertAll(face => face.SpotAt(Outline(face).Aggregate(Vector2.Add) / 4));
        var terrains = new List<Collider>();
        // The box has no width, only height, so it finds the fixed colliders above and below the
        // tile's centre.
        Physics.FixedColliders(Bounds.Around((tile.Key.Min + tile.Key.Max).AtHeight(0) / 2, new Vector3(0, 10000, 0)), terrains);
        var terrain = terrains.OfType<TerrainCollider>().FirstOrDefault();
        foreach (var (face, middle) in middles)
        {
            var ground = terrain?.HeightAt(middle) ?? middles.Min(spot => spot.Position.Y);
            var storey = Array.FindIndex(Storeys, band => middle.Y - ground < band.Below);
            yield return new Shape(face, middle.Y, storey, reached.Contains(face.Patch));
        }
    }

    private void DrawPanel(SKCanvas canvas, int storey)
    {
        using var paint = new SKPaint { Color = Pale, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 16);
        var place = $"x {_region.Min.X:0} to {_region.Max.X:0}, z {_region.Min.Z:0} to {_region.Max.Z:0}";
        canvas.DrawText(_isSite ? $"{Storeys[storey].Name}, {place}" : place, 8, 20, font, paint);
        canvas.Translate(0, Caption);
        // Four pixels are left free on the right as a gap between panels.
        canvas.ClipRect(SKRect.Create(_pixels - 4, _pixels));

        // Upper storeys get the ground floor in a dark shade underneath, to show where in the
        // building they lie.
        foreach (var shape in _shapes.Where(shape => shape.Storey == 0 && storey > 0))
            Fill(canvas, shape.Face, Beneath);

        var shown = _shapes.FindAll(shape => !_isSite || shape.Storey == storey);
        foreach (var shape in shown)
            Fill(canvas, shape.Face, shape.IsReached ? Reached : CutOff);

        // Edges are drawn on sites only, in the pale colour that paint still has from the caption.
        foreach (var shape in _isSite ? shown : [])
        {
            foreach (var (from, to, _) in _world.Edges.EdgesOf(shape.Face))
                canvas.DrawLine(ToPixel(from), ToPixel(to), paint);
        }

        (paint.Color, paint.StrokeWidth) = (LinkBlue, 3);
        // Each panel shows all the links, whatever their storey. The circle marks the end that a
        // link leads to.
        foreach (var link in _links)
        {
            canvas.DrawLine(ToPixel(link.From.XZ), ToPixel(link.To.XZ), paint);
            canvas.DrawCircle(ToPixel(link.To.XZ), 4, paint);
        }
    }

    private void Fill(SKCanvas canvas, NavFace face, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour };
        using var outline = new SKPath();
        outline.AddPoly([.. Outline(face).Select(ToPixel)]);
        canvas.DrawPath(outline, paint);
    }

    /// <summary>
    /// The corners go round the face in order; in another order the outline would cross itself.
    /// </summary>
    private static Vector2[] Outline(NavFace face) =>
        [face.SouthRung.WestEnd, face.SouthRung.EastEnd, face.NorthRung.EastEnd, face.NorthRung.WestEnd];

    /// <summary>
    /// Z is flipped to put north at the top. Both axes are divided by the longer side, so the scale
    /// is equal: in a region 80 m wide, a point 20 m from the western edge lands at 20 / 80 * 900 =
    /// 225.
    /// </summary>
    private SKPoint ToPixel(Vector2 point) =>
        new((point.X - _region.Min.X) / Metres * _pixels, (_region.Max.Z - point.Y) / Metres * _pixels);
}
