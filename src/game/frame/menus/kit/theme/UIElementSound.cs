/*
 * Hands the theme's click sound to its control at start, but plays the hover sound itself, from
 * the theme the base class found.
 */
namespace Corriwen.UI.Dravik;

/// <summary>Plays the theme's sounds for a control.</summary>
public sealed class UIElementSound : ThemedElement, IHoverable
{
    public void OnPointerEnter(PointerEvent pointer)
    {
        if (UIManagerAsset?.hoverSound is { } sound)
            Engine.Get<UiSystem>().Play(sound);
    }

    public void OnPointerExit(PointerEvent pointer) { }

    protected override void Apply(UIManager theme) => Require<Control>().sound = theme.clickSound;
}
