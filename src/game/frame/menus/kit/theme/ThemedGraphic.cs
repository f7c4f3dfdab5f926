namespace Corriwen.UI.Dravik;

/// <summary>Colours its object's text or image from the theme.</summary>
public abstract class ThemedGraphic : ThemedElement
{
    /// <summary>Which of the theme's colours it takes.</summary>
    public UIManager.ColorType colorType;
    /// <summary>Keeps its own opacity, taking only the colour.</summary>
    public bool keepAlphaValue;
    /// <summary>Keeps its own colour, ignoring the theme.</summary>
    public bool useCustomColor;

    protected void Tint(Graphic graphic, UIManager theme)
    {
        if (!useCustomColor && theme.colors.TryGetValue(colorType, out Colour colour))
            graphic.Colour = keepAlphaValue ? colour with { A = graphic.Alpha } : colour;
    }
}
