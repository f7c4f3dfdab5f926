namespace Corriwen.UI.Dravik;

/// <summary>The tab of a panel.</summary>
public sealed class MainPanelButton : TranslatedButton, IHoverable
{
    /// <summary>The tab's caption, a text key.</summary>
    public string buttonText = "My Title";
    /// <summary>Whether it shows a symbol beside the caption.</summary>
    public bool hasIcon;
    /// <summary>The symbol.</summary>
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
