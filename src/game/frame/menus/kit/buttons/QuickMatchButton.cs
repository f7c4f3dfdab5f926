namespace Corriwen.UI.Dravik;

/// <summary>A large button with a picture, for getting into a game at once.</summary>
public sealed class QuickMatchButton : TranslatedButton
{
    /// <summary>Its title, a text key.</summary>
    public string buttonTitle = "My Title";
    /// <summary>Its picture.</summary>
    public Picture? backgroundImage;

    public override void Change()
    {
        Caption(buttonTitle, "Content/Title");
        Illustrate(backgroundImage, "Content/Background");
    }
}
