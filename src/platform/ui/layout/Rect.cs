namespace Corvanth.Platform;

/// <summary>
/// Where an object of the interface lies. Its own space runs from (0, 0) at its bottom left corner to its size; the object's
/// scale and its turn about z apply around the pivot, and the object's position plays no part.
/// </summary>
public sealed partial class Rect : Component
{
    private Vector2 _corner;
    private Vector2 _size;

    [Authored]
    public Anchor Anchor { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>Its own point that sits on the anchor, where that is not the same point as the anchor itself.</summary>
    [Authored]
    public Anchor? Attach { get; set => Change(ref field, value); }

    [Authored]
    public RectSize Size { get; set => Change(ref field, value); }

    [Authored]
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>0 sets no limit on that axis.</summary>
    [Authored]
    public Vector2 MaxSize { get; set => Change(ref field, value); }

    [Authored]
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchor alone, and left out of its parent's layout and fit.</summary>
    [Authored]
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>Added after layout, so changing it costs nothing.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    [Authored]
    public Anchor Pivot { get; set; } = Anchor.Centre;

    public float Width => ActualSize.X;

    public float Height => ActualSize.Y;

    public Vector2 ActualSize
    {
        get
        {
            Settle();
            return _size;
        }
    }

    /// <summary>The pivot, in pixels from the window's bottom left corner. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(ActualSize * Pivot.Fraction);
        set
        {
            if (Parent is { } parent)
                Offset += parent.ToLocal(value) - parent.ToLocal(ScreenPosition);
        }
    }

    public Bounds2 ScreenBounds => new Bounds2(Vector2.Zero, ActualSize).Transformed(ScreenMatrix);

    /// <summary>The rectangle in its own space, as of the last layout.</summary>
    internal Bounds2 Area => new(Vector2.Zero, _size);

    /// <summary>Null for the root of a canvas, and for a rectangle that is on none.</summary>
    internal Rect? Parent => Object.Parent is not { } above
        ? null
        : above.Get<Rect>() ?? (above.GetInParents<Canvas>(includeInactive: true) is null ? null : Of(above));

    internal Matrix3x2 ParentMatrix
    {
        get
        {
            (Vector3 scale, Quaternion turn) = (Object.LocalScale, Object.LocalRotation);
            Vector2 pivot = _size * Pivot.Fraction;
            Matrix3x2 matrix = Matrix3x2.CreateScale(scale.X, scale.Y, pivot);
            if (turn.Z != 0f)
                matrix *= Matrix3x2.CreateRotation(2f * MathF.Atan2(turn.Z, turn.W), pivot);
            matrix.Translation += _corner + Offset;
            return matrix;
        }
    }

    internal Matrix3x2 ScreenMatrix => Parent is { } parent
        ? ParentMatrix * parent.ScreenMatrix
        : Matrix3x2.CreateScale(Get<Canvas>()?.Scale ?? 1f);

    /// <summary>The object's rectangle; one that fills the parent is added if it has none.</summary>
    public static Rect Of(SceneObject owner) => owner.Get<Rect>() ?? owner.Add<Rect>();

    public Vector2 ToScreen(Vector2 localPoint)
    {
        Settle();
        return Vector2.Transform(localPoint, ScreenMatrix);
    }

    public Vector2 ToLocal(Vector2 screenPoint)
    {
        Settle();
        return Matrix3x2.Invert(ScreenMatrix, out Matrix3x2 inverse) ? Vector2.Transform(screenPoint, inverse) : -Vector2.One;
    }

    public bool Contains(Vector2 screenPoint)
    {
        Vector2 local = ToLocal(screenPoint);
        return Area.Contains(local);
    }

    private void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        if (Object is { IsInScene: true })
            Invalidate();
    }
}
