namespace Corriwen.UI.Dravik;

/// <summary>Themed text. The label keeps its key, so it follows the language both ways.</summary>
public sealed class UIManagerText : ThemedGraphic
{
    /// <summary>The weight of the text's font.</summary>
    public TextWeight fontType = TextWeight.Medium;

    protected override void Apply(UIManager theme)
    {
        var textObject = Require<Label>();
        textObject.Weight = fontType;
        Tint(textObject, theme);
    }
}
