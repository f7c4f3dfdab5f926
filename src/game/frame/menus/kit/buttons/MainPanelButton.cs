namespace Corriwen.UI.Dravik;

/// <summary>The tab of a panel.</summary>
public sealed class MainPanelButton : TranslatedButton, IHoverable
{
    public string buttonText = "My Title";
    public bool hasIcon;
    public Picture? iconSprite;

    public override void Change()
    {
        Caption(buttonText, "Normal/Text", "Highlighted/Text", "Pressed/Text");
        if (hasIcon)
            Illustrate(iconSprite, "Normal/Icon", "Highlighted/Icon", "Pressed/Icon");
    }

    public void OnPointerEnter(PointerEvent pointer) => PlayUnlessChosen(Require<Animator>(), "Dissolve to Normal");

    public void OnPointerExit(PointerEvent pointer) => PlayUnlessChosen(Require<Animator>(), "Normal to Dissolve");

    internal static void PlayUnlessChosen(Animator button, string state)
    {
        if (button.StateName() != MainPanelManager.buttonFadeIn)
            button.Play(state);
    }
}
