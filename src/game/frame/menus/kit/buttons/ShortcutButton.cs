namespace Corriwen.UI.Dravik;

/// <summary>A button that also shows the key which does the same.</summary>
public sealed class ShortcutButton : TranslatedButton
{
    /// <summary>Its caption, a text key.</summary>
    public string buttonText = "My Title";
    /// <summary>The key's name on the keyboard.</summary>
    public string keyText = "A";

    /// <summary>The gamepad's key for the same, shown in place of the other while the gamepad was used last.</summary>
    public string padText = "";

    private bool _showsPad;

    public override void Change()
    {
        _showsPad = padText != "" && Input.GamepadUsedLast;
        Caption(buttonText, "Normal/Text", "Highlighted/Text");
        Caption(_showsPad ? padText : keyText, "Normal/Border/Text", "Highlighted/Border/Text");
    }

    protected override void OnLateFrame()
    {
        if (padText != "" && Input.GamepadUsedLast != _showsPad)
            Change();
    }
}
