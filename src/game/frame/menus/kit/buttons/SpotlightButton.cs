namespace Corriwen.UI.Dravik;

/// <summary>A recommendation with two pictures.</summary>
public sealed class SpotlightButton : TranslatedButton
{
    public string buttonTitle = "My Title";
    public string buttonDescription = "My Description";
    public Picture? firstImage;
    public Picture? secondImage;

    public override void Change()
    {
        Caption(buttonTitle, "Content/Title");
        Caption(buttonDescription, "Content/Description");
        Illustrate(firstImage, "Content/Background/Image 1");
        Illustrate(secondImage, "Content/Background/Image 2");
    }
}
