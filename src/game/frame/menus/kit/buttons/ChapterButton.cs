namespace Corriwen.UI.Dravik;

/// <summary>A pictured card with a title, a description and a status mark.</summary>
public sealed class ChapterButton : TranslatedButton
{
    public enum StatusItem { None, Locked, Completed }

    public string buttonTitle = "My Title";
    public string buttonDescription = "My Description";
    public Picture? backgroundImage;
    public bool useCustomResources;
    public bool enableStatus;
    public StatusItem statusItem;

    /// <summary>For the card's owner to write into.</summary>
    public Label? StatusText;

    public override void Change()
    {
        if (!useCustomResources)
        {
            Caption(buttonTitle, "Content/Texts/Title");
            Caption(buttonDescription, "Content/Texts/Description");
            Illustrate(backgroundImage, "Content/Background");
        }

        if (!enableStatus)
            return;

        foreach (StatusItem status in Enum.GetValues<StatusItem>())
            Object.Find($"Content/Texts/Status/{status}")?.Active = status == statusItem;
    }
}
