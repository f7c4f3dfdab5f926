namespace Pellmore.PNX;

/// <summary>Sizes the touch controls by the screen's width and shape, apart from the rest of the interface.</summary>
public sealed class UIScaler : Component
{
    // The phone for which the controls were laid out
    private const float refScaleFactor = 2.0619249f;
    private const float refWidth = 2688f;

    /// <summary>Each is scaled about its own pivot.</summary>
    public List<SceneObject> clusters = [];

    public float preferredScaleFactorMultiplier = 1f;
    public Curve scaleMultiplierByAspectRatio = Curve.Constant(1f);

    private Vector2 _screen;

    protected override void OnFrame()
    {
        if (_screen == Display.Size)
            return;

        _screen = Display.Size;
        float preferredScaleFactor =
            refScaleFactor * _screen.X / refWidth * scaleMultiplierByAspectRatio.Evaluate(_screen.X / _screen.Y);
        float scale = preferredScaleFactor * preferredScaleFactorMultiplier / GetInParents<Canvas>()!.Scale;
        foreach (var cluster in clusters)
            cluster.LocalScale = new Vector3(scale);
    }
}
