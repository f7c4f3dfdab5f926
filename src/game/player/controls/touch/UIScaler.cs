namespace Pellmore.PNX;

/// <summary>Sizes the touch controls by the screen's width, sharpness and shape, apart from the rest of the interface.</summary>
public sealed class UIScaler : Component
{
    // The phone for which the controls were laid out
    private const float refDPI = 458f;
    private const float refScaleFactor = 2.0619249f;
    private const float refWidth = 2688f;

    /// <summary>Each is scaled about its own pivot.</summary>
    public List<SceneObject> clusters = [];

    /// <summary>What the controls' scale is multiplied by, on top of the screen's own.</summary>
    public float preferredScaleFactorMultiplier = 1f;

    /// <summary>By the screen's dots per inch, against the <see cref="refDPI"/> of the phone they were laid out on.</summary>
    public Curve scaleMultiplierByDpi = Curve.Constant(1f);

    /// <summary>By the screen's width over its height.</summary>
    public Curve scaleMultiplierByAspectRatio = Curve.Constant(1f);

    private (Vector2 Size, float Dpi) _screen;

    protected override void OnFrame()
    {
        if (_screen == (Display.Size, Display.Dpi))
            return;

        _screen = (Display.Size, Display.Dpi);
        var (size, dpi) = _screen;
        float preferredScaleFactor = refScaleFactor * size.X / refWidth * scaleMultiplierByDpi.Evaluate(dpi) *
            scaleMultiplierByAspectRatio.Evaluate(size.X / size.Y);
        float scale = preferredScaleFactor * preferredScaleFactorMultiplier / GetInParents<Canvas>()!.Scale;
        foreach (var cluster in clusters)
            cluster.LocalScale = new Vector3(scale);

        Log.Debug(FormattableString.Invariant(
            $"[PNX]\nDPI {dpi}\nWidth {size.X}\nHeight {size.Y}\nInches {size.Length() / dpi}\nScaleFactor {preferredScaleFactor}"));
    }
}
