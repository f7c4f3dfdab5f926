/*
 * Fills its object's image from the theme at start.
 */
namespace Corriwen.UI.Dravik;

/// <summary>The theme's background.</summary>
public sealed class UIManagerBackground : ThemedElement
{
    protected override void Apply(UIManager theme)
    {
        var image = Require<Image>();
        image.Picture = theme.backgroundImage;
        // Without a picture the theme must list a Background colour, as the lookup throws on a
        // missing key.
        image.Colour = theme.backgroundImage is null ? theme.colors[UIManager.ColorType.Background] : Colour.White;
    }
}
