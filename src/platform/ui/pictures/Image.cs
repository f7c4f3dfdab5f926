namespace Corvanth.Platform;

/// <summary>Where a partly filled image starts from. The two turning ones start at <see cref="Image.FillStart"/>.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Clockwise, Anticlockwise }

/// <summary>A tinted picture or, without one, a box that may have round corners, a border and a shadow.</summary>
public sealed class Image : Graphic
{
    [Authored]
    public Picture? Picture { get; set; }

    /// <summary>Shows nothing while it has no picture, where otherwise it would be a box.</summary>
    [Authored]
    public bool PictureOnly { get; set; }

    /// <summary>Fills the rectangle with the picture, whatever its proportions.</summary>
    [Authored]
    public bool Stretch { get; set; }

    /// <summary>The part of the picture to show, in fractions from its bottom left corner: for panning over a map.</summary>
    public Bounds2 Crop { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>The colour that it fades to at the bottom, or at the right when <see cref="Sideways"/>.</summary>
    [Authored]
    public Colour? Gradient { get; set; }

    [Authored]
    public bool Sideways { get; set; }

    [Authored]
    public float Radius { get; set; }

    [Authored]
    public float Border { get; set; }

    [Authored]
    public Colour BorderColour { get; set; } = Colour.White;

    /// <summary>How far a soft shadow, or a glow, reaches out from the box.</summary>
    [Authored]
    public float Shadow { get; set; }

    [Authored]
    public Colour ShadowColour { get; set; } = new(0f, 0f, 0f, 0.4f);

    [Authored]
    public float Fill { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    [Authored]
    public FillFrom FillFrom { get; set; }

    /// <summary>Degrees clockwise from the top.</summary>
    [Authored]
    public float FillStart { get; set; }

    [Authored]
    public bool BlocksPointer { get; set; }

    /// <summary>How far a control has moved the colours towards white or, below 0, towards black.</summary>
    internal float Highlight { get; set; }

    internal override void Paint(Brush brush)
    {
        Bounds2 area = Rect.Area;
        if (Fill <= 0f || (PictureOnly && Picture is null))
            return;

        if (Fill >= 1f)
            Paint(brush, area);
        else if (FillFrom >= FillFrom.Clockwise)
            PaintSweep(brush, area);
        else if (Picture is null)
            Paint(brush, FilledPart(area));
        else
        {
            int mark = brush.Clip.Mark;
            brush.ClipTo(FilledPart(area));
            Paint(brush, area);
            brush.Clip.Restore(mark);
        }
    }

    private Bounds2 FilledPart(Bounds2 area) => FillFrom switch
    {
        FillFrom.Left => area with { Max = area.PointAt(new Vector2(Fill, 1f)) },
        FillFrom.Right => area with { Min = area.PointAt(new Vector2(1f - Fill, 0f)) },
        FillFrom.Bottom => area with { Max = area.PointAt(new Vector2(1f, Fill)) },
        _ => area with { Min = area.PointAt(new Vector2(0f, 1f - Fill)) },
    };

    // Only a wedge of up to half a turn is convex, so a wider sweep is painted as two.
    private void PaintSweep(Brush brush, Bounds2 area)
    {
        float sweep = Fill * 360f;
        float start = FillFrom == FillFrom.Clockwise ? FillStart : FillStart - sweep;
        for (float done = 0f; done < sweep; done += 180f)
        {
            int mark = brush.Clip.Mark;
            brush.ClipToWedge(area.Centre, start + done, start + Math.Min(sweep, done + 180f));
            Paint(brush, area);
            brush.Clip.Restore(mark);
        }
    }

    private void Paint(Brush brush, Bounds2 area)
    {
        var ink = Ink.Across(area, Lit(Colour), Lit(Gradient ?? Colour), Sideways);
        if (Shadow > 0f)
            brush.Shadow(area, Radius, Shadow, new Ink(ShadowColour));
        if (Picture is not null)
            brush.Picture(Picture, Stretch ? area : Picture.FitInto(area, Crop), Crop, ink);
        else
            brush.Box(area, Radius, ink);
        if (Border > 0f)
            brush.Border(area, Radius, Border, new Ink(Lit(BorderColour)));
    }

    private Vector4 Lit(Colour colour)
    {
        Vector4 towards = Highlight > 0f ? Vector4.One : Vector4.UnitW;
        return Vector4.Lerp(Ink.Premultiply(colour), towards, Math.Abs(Highlight));
    }
}
