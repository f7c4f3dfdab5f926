namespace Corriwen.UI.Dravik;

/// <summary>The look and sound of the menus.</summary>
public sealed class UIManager : Asset
{
    public enum ColorType { Primary, Secondary, Accent, Background }

    public Dictionary<ColorType, Colour> colors = [];
    public Colour particleColor = Colour.White;
    public required Picture gameLogo;

    /// <summary>Without one, backgrounds are plain.</summary>
    public Picture? backgroundImage;

    public Sound? backgroundMusic;
    public Sound? hoverSound;
    public Sound? clickSound;
}
