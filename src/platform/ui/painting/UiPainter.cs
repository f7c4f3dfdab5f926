namespace Corvanth.Platform;

/// <summary>Where canvases in the world are seen from. <paramref name="PixelsPerMetre"/> holds one metre away.</summary>
public readonly record struct Onlooker(Vector3 Position, Quaternion Rotation, float PixelsPerMetre, LayerMask Mask);

/// <summary>
/// Turns the canvases into triangles over one atlas. It needs no display; a host only uploads and draws the result.
/// </summary>
public sealed class UiPainter
{
    private const float DisabledOpacity = 0.4f;

    /// <summary>
    /// Units by which a shadow or a line of text may stick out of its rectangle and still be painted under a mask.
    /// </summary>
    private const float Overhang = 32f;

    private readonly UiMesh _mesh = new();
    private readonly Brush _brush;
    private readonly List<(float Distance, WorldCanvas Canvas)> _inSight = [];
    private float _scale;

    public UiPainter() => _brush = new Brush(_mesh, Atlas);

    public Atlas Atlas { get; } = new();

    /// <summary>Positions are pixels from the window's bottom left corner. The result is good until the next call.</summary>
    public UiMesh PaintScreen()
    {
        UiSystem system = Engine.Get<UiSystem>();
        system.Layout();
        Begin();
        foreach (Canvas canvas in system.Canvases)
        {
            _scale = canvas.Scale;
            Paint(canvas.Rect, canvas.Rect.ScreenMatrix, UiGroup.Over(canvas.Object.Parent).Alpha);
        }

        return _mesh;
    }

    /// <summary>Positions are in the world. The result is good until the next call.</summary>
    public UiMesh PaintWorld(Onlooker onlooker)
    {
        Begin();
        _inSight.Clear();
        foreach (Canvas canvas in Engine.Get<UiSystem>().WorldCanvases)
        {
            float distance = Vector3.Distance(canvas.Object.Position, onlooker.Position);
            if (canvas is WorldCanvas sign && distance <= sign.range && onlooker.Mask.Contains(sign.Object.Layer))
                _inSight.Add((distance, sign));
        }

        _inSight.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach ((float distance, WorldCanvas canvas) in _inSight)
            PaintInWorld(canvas, onlooker, distance);
        return _mesh;
    }

    private void Begin()
    {
        Atlas.EmptyIfFull();
        _mesh.Clear();
        _mesh.OnTop = false;
    }

    private void PaintInWorld(WorldCanvas canvas, Onlooker onlooker, float distance)
    {
        SceneObject sign = canvas.Object;
        float growth = canvas.steadyFrom > 0f ? Math.Max(1f, distance / canvas.steadyFrom) : 1f;
        Vector3 metresPerUnit = sign.Scale * growth / canvas.unitsPerMetre;
        float pixelsPerMetre = onlooker.PixelsPerMetre / distance;

        // Stamps are made at the power of two just above the size on screen: sharp near by, and no shimmer far off.
        _scale = Math.Clamp(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(Math.Abs(metresPerUnit.Y) * pixelsPerMetre))), 0.25f, 4f);
        _mesh.OnTop = canvas.onTop;
        int first = _mesh.Vertices.Length;
        Vector2 pivot = canvas.Rect.ActualSize * canvas.Rect.Pivot.Fraction;
        Paint(canvas.Rect, Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(_scale), 1f);

        Matrix4x4 toWorld = Matrix4x4.CreateScale(metresPerUnit / _scale)
            * Matrix4x4.CreateFromQuaternion(canvas.faceCamera ? onlooker.Rotation : sign.Rotation)
            * Matrix4x4.CreateTranslation(sign.Position);
        foreach (ref UiVertex vertex in _mesh.Vertices[first..])
            vertex.Position = Vector3.Transform(vertex.Position, toWorld);
    }

    private void Paint(Rect rect, Matrix3x2 matrix, float opacity)
    {
        opacity *= OpacityOf(rect.Object);
        if (opacity <= 0f)
            return;

        _brush.Place(matrix, _scale);
        _brush.Opacity = Math.Min(opacity, 1f);
        if (!_brush.Clip.HidesAll(rect.Area.Grown(Overhang).Transformed(matrix)))
            PaintGraphics(rect.Object);

        int mark = _brush.Clip.Mark;
        if (rect.Get<ClipMask>() is { IsLive: true } mask)
        {
            if (mask.round)
                _brush.ClipToDisc(rect.Area.Centre, mask.Radius);
            else
                _brush.ClipTo(rect.Area);
        }

        foreach (Rect child in rect.Children)
        {
            if (child.Get<Canvas>() is null)
                Paint(child, child.ParentMatrix * matrix, opacity);
        }

        _brush.Clip.Restore(mark);
    }

    private void PaintGraphics(SceneObject owner)
    {
        foreach (Component component in owner.Components)
        {
            if (component is Graphic { IsLive: true } graphic)
                graphic.Paint(_brush);
        }
    }

    private static float OpacityOf(SceneObject owner)
    {
        float opacity = 1f;
        foreach (Component component in owner.Components)
        {
            if (component is UiGroup { IsLive: true } group)
                opacity *= group.Alpha;
            else if (component is Control { IsLive: true, Interactable: false })
                opacity *= DisabledOpacity;
        }

        return opacity;
    }
}
