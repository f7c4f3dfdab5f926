namespace Corriwen.UI.Dravik;

/// <summary>The look and sound of the menus.</summary>
public sealed class UIManager : Asset
{
    public enum ColorType { Primary, Secondary, Accent, Background }

    /// <summary>The menus' colours, by their role.</summary>
    public Dictionary<ColorType, Colour> colors = [];
    /// <summary>The colour of the menus' particles.</summary>
    public Colour particleColor = Colour.White;
    /// <summary>The game's logo, as the menus show it.</summary>
    public required Picture gameLogo;

    /// <summary>Without one, backgrounds are plain.</summary>
    public Picture? backgroundImage;

    /// <summary>Played behind the menus.</summary>
    public Sound? backgroundMusic;
    /// <summary>Played as the pointer comes onto a button.</summary>
    public Sound? hoverSound;
    /// <summary>Played as a button is clicked.</summary>
    public Sound? clickSound;
}
