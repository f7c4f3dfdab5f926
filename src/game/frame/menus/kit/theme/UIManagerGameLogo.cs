/*
 * Sets its object's image to the theme's logo at start.
 */
namespace Corriwen.UI.Dravik;

/// <summary>The theme's logo.</summary>
public sealed class UIManagerGameLogo : ThemedElement
{
    protected override void Apply(UIManager theme) => Require<Image>().Picture = theme.gameLogo;
}
