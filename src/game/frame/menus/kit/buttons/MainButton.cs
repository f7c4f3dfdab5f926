namespace Corriwen.UI.Dravik;

/// <summary>A plain button of the menus.</summary>
public sealed class MainButton : TranslatedButton
{
    public string buttonText = "My Title";
    public bool useCustomText;

    public Label normalText => field ??= Object.Find("Normal/Text")!.Require<Label>();

    public Label pressedText => field ??= Object.Find("Pressed/Text")!.Require<Label>();

    public override void Change()
    {
        if (!useCustomText)
            Caption(buttonText, "Normal/Text", "Highlighted/Text", "Pressed/Text");
    }
}
