namespace Corriwen.UI.Dravik;

/// <summary>A recommendation with two pictures.</summary>
public sealed class SpotlightButton : TranslatedButton
{
    /// <summary>Its title, a text key.</summary>
    public string buttonTitle = "My Title";
    /// <summary>Its description, a text key.</summary>
    public string buttonDescription = "My Description";
    /// <summary>The first of its pictures.</summary>
    public Picture? firstImage;
    /// <summary>The second.</summary>
    public Picture? secondImage;

    public override void Change()
    {
        Caption(buttonTitle, "Content/Title");
        Caption(buttonDescription, "Content/Description");
        Illustrate(firstImage, "Content/Background/Image 1");
        Illustrate(secondImage, "Content/Background/Image 2");
    }
}
