namespace Corriwen.UI.Dravik;

/// <summary>Dims a row of tabs while the pointer is in it, so that the one under the pointer stands out.</summary>
public sealed class MainPanelButtonParent : Component, IHoverable
{
    /// <summary>Every tab of the row; the content check holds that none is missing.</summary>
    public List<Animator> mainButtons = [];

    public void OnPointerEnter(PointerEvent pointer) => PlayOnOthers("Normal to Dissolve");

    public void OnPointerExit(PointerEvent pointer) => PlayOnOthers("Dissolve to Normal");

    private void PlayOnOthers(string state)
    {
        foreach (Animator button in mainButtons.Where(button => button.Get<Control>() is not { IsHovered: true }))
            MainPanelButton.PlayUnlessChosen(button, state);
    }
}
