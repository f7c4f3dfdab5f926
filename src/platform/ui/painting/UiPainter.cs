namespace Corvanth.Platform;

/// <summary>Turns the canvases into triangles over one atlas. It needs no display; a host only uploads and draws the result.</summary>
public sealed class UiPainter
{
    private const float DisabledOpacity = 0.4f;

    /// <summary>Units by which a shadow or a line of text may stick out of its rectangle and still be painted under a mask.</summary>
    private const float Overhang = 32f;

    private readonly UiMesh _mesh = new();
    private readonly Brush _brush;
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

    private void Begin()
    {
        Atlas.EmptyIfFull();
        _mesh.Clear();
        _mesh.OnTop = false;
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
