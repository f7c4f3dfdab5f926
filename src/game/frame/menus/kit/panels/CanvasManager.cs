namespace Corriwen.UI.Dravik;

/// <summary>Sets the width of screen that its canvas is laid out for.</summary>
public sealed class CanvasManager : Component
{
    /// <summary>The width of screen, in pixels, that the canvas is laid out for at start.</summary>
    public int referenceWidth = Display.DefaultWidth;

    public void ScaleCanvas(int width) => Require<Canvas>().zoom = Canvas.DesignSize.X / width;

    protected override void OnStart() => ScaleCanvas(referenceWidth);
}
