namespace Corriwen.UI.Dravik;

/// <summary>The row that names a setting.</summary>
public sealed class SettingsButton : TranslatedButton
{
    /// <summary>The setting's name, a text key.</summary>
    public string buttonTitle = "My Title";
    /// <summary>Shows it.</summary>
    public required Label buttonTitleObj;

    public override void Change() => buttonTitleObj.Text = buttonTitle;
}
