namespace Corriwen.UI.Dravik;

/// <summary>An image in one of the theme's colours.</summary>
public sealed class UIManagerImage : ThemedGraphic
{
    protected override void Apply(UIManager theme) => Tint(Require<Image>(), theme);
}
