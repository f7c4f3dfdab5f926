namespace Corvanth.Platform;

/// <summary>The size of the window in pixels. A run with no window has the size it would open with.</summary>
public sealed class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Dots per inch of a screen that doesn't say.</summary>
    public const float DefaultDpi = 96f;

    private int _width = DefaultWidth;
    private int _height = DefaultHeight;
    private float _dpi = DefaultDpi;

    public static int Width => Engine.Get<Display>()._width;

    public static int Height => Engine.Get<Display>()._height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The screen's pixels to an inch.</summary>
    public static float Dpi => Engine.Get<Display>()._dpi;

    /// <summary>For the host, when its window has changed. A minimised window still counts as one pixel.</summary>
    public static void Resize(int width, int height)
    {
        var display = Engine.Get<Display>();
        display._width = Math.Max(1, width);
        display._height = Math.Max(1, height);
    }

    /// <summary>For the host, from the screen's size in pixels and millimetres. A screen that gives no size keeps the default.</summary>
    public static void MeasureScreen(int widthPixels, int widthMillimetres) =>
        Engine.Get<Display>()._dpi = widthPixels > 0 && widthMillimetres > 0 ? widthPixels / (widthMillimetres / 25.4f) : DefaultDpi;
}
