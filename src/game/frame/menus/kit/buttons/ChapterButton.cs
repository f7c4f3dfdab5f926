namespace Corriwen.UI.Dravik;

/// <summary>A pictured card with a title, a description and a status mark.</summary>
public sealed class ChapterButton : TranslatedButton
{
    public enum StatusItem { None, Locked, Completed }

    /// <summary>The card's title, a text key.</summary>
    public string buttonTitle = "My Title";
    /// <summary>Its description, a text key.</summary>
    public string buttonDescription = "My Description";
    /// <summary>Its picture.</summary>
    public Picture? backgroundImage;
    /// <summary>Leaves the title, description and picture as they were written.</summary>
    public bool useCustomResources;
    /// <summary>Whether it shows a status mark.</summary>
    public bool enableStatus;
    /// <summary>Which mark it shows.</summary>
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
