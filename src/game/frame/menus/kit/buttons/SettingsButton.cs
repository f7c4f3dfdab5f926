namespace Corriwen.UI.Dravik;

/// <summary>The row that names a setting.</summary>
public sealed class SettingsButton : TranslatedButton
{
    public string buttonTitle = "My Title";
    public required Label buttonTitleObj;

    public override void Change() => buttonTitleObj.Text = buttonTitle;
}
