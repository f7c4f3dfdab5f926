namespace Corriwen.UI.Dravik;

/// <summary>A button that also shows the key which does the same.</summary>
public sealed class ShortcutButton : TranslatedButton
{
    public string buttonText = "My Title";
    public string keyText = "A";

    public override void Change()
    {
        Caption(buttonText, "Normal/Text", "Highlighted/Text");
        Caption(keyText, "Normal/Border/Text", "Highlighted/Border/Text");
    }
}
