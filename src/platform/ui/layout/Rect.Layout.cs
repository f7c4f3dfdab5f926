/*
 * Turns lengths into boxes in two directions. Sizes are asked for from the parent down to the
 * content through OuterWidth and OuterHeight, whose fitted results are cached; boxes are handed
 * down through Take. Settle starts at the root, so reading a size brings the ancestors up to date
 * first. Invalidate drops the caches, and Gather rebuilds the child lists when they are next
 * needed.
 */
namespace Corvanth.Platform;

// Measuring and placing. A change marks its rectangle and the ancestors; the rest of the tree is not visited again.
public sealed partial class Rect : IChildrenWatcher
{
    private readonly List<Rect> _children = [];
    /// <summary>
    /// The active children that don't float: the ones that a layout places and that count towards
    /// the fitted size.
    /// </summary>
    private readonly List<Rect> _flow = [];
    private bool _needsGathering = true;
    private bool _needsArranging = true;
    private Layout? _layout;
    private Label? _label;
    private float? _fitWidth;
    /// <summary>
    /// Holds the height for one width only, since a label or a child may need another height at
    /// another width.
    /// </summary>
    private (float Width, float Height)? _fitHeight;

    /// <summary>The active children, in drawing order.</summary>
    internal List<Rect> Children
    {
        get
        {
            Gather();
            return _children;
        }
    }

    void IChildrenWatcher.OnChildrenChanged() => Invalidate();

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    /// <summary>
    /// Climbs to the root because an ancestor's fit may depend on this rectangle, and because Take
    /// stops at an unmarked one of unchanged size and would never get down here.
    /// </summary>
    internal void Invalidate()
    {
        for (Rect? rect = this; rect is not null; rect = rect.Parent)
        {
            rect._needsGathering = rect._needsArranging = true;
            rect._fitWidth = null;
            rect._fitHeight = null;
        }
    }

    /// <summary>Brings this rectangle's place up to date, even while it is inactive.</summary>
    internal void Settle()
    {
        if (Parent is { } parent)
        {
            // The parent goes first, since its Area is read next. An active child has its place
            // from the parent's Take; Gather leaves out an inactive one, so it places itself by
            // its anchor.
            parent.Settle();
            if (!Object.Active)
                PlaceIn(parent.Area);
        }
        else
        {
            PlaceIn(new Bounds2(Vector2.Zero, Get<Canvas>()?.Room ?? Vector2.Zero));
        }
    }

    /// <summary>The width it takes where it may have the given room, margins included.</summary>
    internal float OuterWidth(float room, bool mayFill)
    {
        // Margins come off the room and go back on after the limits, so those apply to the inner
        // size. 50% of 200 with margins of 10 and 10 is 90 inside and 110 outside.
        float margin = Margin.Total.X;
        return Limit(Resolve(Size.Width, room - margin, mayFill) ?? FitWidth(), MinSize.X, MaxSize.X) + margin;
    }

    internal float OuterHeight(float outerWidth, float room, bool mayFill)
    {
        Vector2 margin = Margin.Total;
        float height = Resolve(Size.Height, room - margin.Y, mayFill) ?? FitHeight(outerWidth - margin.X);
        return Limit(height, MinSize.Y, MaxSize.Y) + margin.Y;
    }

    /// <summary>Takes exactly the given box, less its margins, and arranges what is inside if that may have changed.</summary>
    internal void Take(Bounds2 outer)
    {
        Bounds2 inner = outer.Inside(Margin);
        // Margins wider than the box would otherwise give a negative size.
        Vector2 size = Vector2.Max(inner.Size, Vector2.Zero);
        _corner = inner.Min;
        // The corner is already stored, so a mere move ends here: children are placed in this
        // rectangle's own space and move with it.
        if (Vector2.DistanceSquared(size, _size) < 1e-6f && !_needsArranging)
            return;

        // Area reads _size, so it must be set before any child is placed.
        _size = size;
        Gather();
        _needsArranging = false;
        _layout?.Arrange(_flow, Area);
        foreach (Rect child in _children)
        {
            if (_layout is null || child.Floating)
                child.PlaceIn(Area);
        }
    }

    /// <summary>
    /// Null asks the caller to fit the content. "auto" and "fill" share the last case.
    /// </summary>
    private static float? Resolve(Length length, float room, bool mayFill) => length.Rule switch
    {
        LengthRule.Units => length.Amount,
        LengthRule.Share => room * length.Amount,
        LengthRule.Fit => null,
        _ => mayFill ? room : null,
    };

    /// <summary>
    /// The minimum is applied last and wins: a minimum of 50 with a maximum of 30 gives 50.
    /// </summary>
    private static float Limit(float length, float min, float max) => Math.Max(min, max > 0f ? Math.Min(length, max) : length);

    private void PlaceIn(Bounds2 room)
    {
        float width = OuterWidth(room.Size.X, mayFill: true);
        var size = new Vector2(width, OuterHeight(width, room.Size.Y, mayFill: true));
        // In a room of 200 by 100, a size of 50 by 20 with both fractions at 0.5 puts the corner
        // at (100 - 25, 50 - 10) = (75, 40).
        Take(Bounds2.At(room.PointAt(Anchor.Fraction) - size * (Attach ?? Anchor).Fraction, size));
    }

    private float FitWidth()
    {
        if (_fitWidth is { } known)
            return known;

        Gather();
        float width = _layout?.MeasureWidth(_flow) ?? Layout.Widest(_flow);
        return (_fitWidth = Math.Max(width, _label?.MeasureWidth() ?? 0f)).Value;
    }

    /// <summary>
    /// A different width measures again and replaces the cached pair.
    /// </summary>
    private float FitHeight(float width)
    {
        if (_fitHeight is { } known && known.Width == width)
            return known.Height;

        Gather();
        float height = _layout?.MeasureHeight(_flow, width) ?? Tallest(width);
        height = Math.Max(height, _label?.MeasureHeight(width) ?? 0f);
        _fitHeight = (width, height);
        return height;
    }

    private float Tallest(float width)
    {
        float tallest = 0f;
        foreach (Rect child in _flow)
            tallest = Math.Max(tallest, child.OuterHeight(child.OuterWidth(width, mayFill: true), 0f, mayFill: false));
        return tallest;
    }

    private void Gather()
    {
        if (!_needsGathering)
            return;

        _children.Clear();
        _flow.Clear();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            Rect child = Of(Object.Children[i]);
            if (!child.Object.Active)
                continue;

            _children.Add(child);
            if (!child.Floating)
                _flow.Add(child);
        }

        // A disabled layout counts as none, which puts the children back on their anchors.
        _layout = Get<Layout>() is { Enabled: true } layout ? layout : null;
        _label = Get<Label>() is { Enabled: true } label ? label : null;
        _needsGathering = false;
    }
}
