namespace Corriwen.UI.Dravik;

/// <summary>Colours its object's text or image from the theme.</summary>
public abstract class ThemedGraphic : ThemedElement
{
    public UIManager.ColorType colorType;
    public bool keepAlphaValue;
    public bool useCustomColor;

    protected void Tint(Graphic graphic, UIManager theme)
    {
        if (!useCustomColor && theme.colors.TryGetValue(colorType, out Colour colour))
            graphic.Colour = keepAlphaValue ? colour with { A = graphic.Alpha } : colour;
    }
}
