namespace Corvanth.Platform;

/// <summary>The size of the window in pixels. A run with no window has the size it would open with.</summary>
public sealed class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private int _width = DefaultWidth;
    private int _height = DefaultHeight;

    public static int Width => Engine.Get<Display>()._width;

    public static int Height => Engine.Get<Display>()._height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>For the host, when its window has changed. A minimised window still counts as one pixel.</summary>
    public static void Resize(int width, int height)
    {
        var display = Engine.Get<Display>();
        display._width = Math.Max(1, width);
        display._height = Math.Max(1, height);
    }
}
