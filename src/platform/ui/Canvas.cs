namespace Corvanth.Platform;

/// <summary>
/// The root of a tree drawn over the window. Inside another canvas it keeps its place there, but escapes the masks above it
/// and is drawn in its own order.
/// </summary>
public class Canvas : UiElement
{
    /// <summary>The screen that sizes are written for. A window of another shape has more room along one axis.</summary>
    public static readonly Vector2 DesignSize = new(Display.DefaultWidth, Display.DefaultHeight);

    /// <summary>Higher is drawn later and hit first.</summary>
    public int order;

    /// <summary>Makes everything on a root canvas larger or smaller.</summary>
    public float zoom = 1f;

    /// <summary>Pixels to a unit. Setting it changes <see cref="zoom"/>.</summary>
    public float Scale
    {
        get => Object.Parent?.GetInParents<Canvas>(includeInactive: true)?.Scale ?? NaturalScale * zoom;
        set => zoom = value / NaturalScale;
    }

    internal virtual Vector2 Room => Display.Size / Scale;

    private protected virtual float NaturalScale => Math.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    private protected virtual List<Canvas> Register => Engine.Get<UiSystem>().Canvases;

    protected override void OnCreate() => Relayout();

    protected override void OnEnable() => Register.Add(this);

    protected override void OnDisable() => Register.Remove(this);
}
