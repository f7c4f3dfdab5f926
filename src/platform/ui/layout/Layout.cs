/*
 * Holds what the layouts share, while Rect drives them: it calls the measuring methods for its
 * fitted size, and Arrange once its own size is set. The lists it passes leave out floating
 * children.
 */
namespace Corvanth.Platform;

/// <summary>Places its object's active children in place of their anchors.</summary>
public abstract class Layout : UiElement
{
    [Authored]
    public float Gap { get; set => Relayout(ref field, value); } = 8f;

    [Authored]
    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>Where the children gather when they leave room over.</summary>
    [Authored]
    public Anchor Align { get; set => Relayout(ref field, value); } = Anchor.TopLeft;

    internal static float Widest(List<Rect> children)
    {
        float widest = 0f;
        foreach (Rect child in children)
            widest = Math.Max(widest, child.OuterWidth(0f, mayFill: false));
        return widest;
    }

    internal abstract float MeasureWidth(List<Rect> children);

    internal abstract float MeasureHeight(List<Rect> children, float width);

    internal abstract void Arrange(List<Rect> children, Bounds2 area);

    /// <summary>
    /// Rect uses only an enabled layout, so switching one on or off changes where the children go.
    /// </summary>
    protected override void OnEnable() => Relayout();

    protected override void OnDisable() => Relayout();

    /// <summary>
    /// Without the floor of 0, an empty list would give -Gap.
    /// </summary>
    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);
}
