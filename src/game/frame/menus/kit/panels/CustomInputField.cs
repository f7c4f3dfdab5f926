namespace Corriwen.UI.Dravik;

/// <summary>Dresses a text field while it has text or the focus.</summary>
public sealed class CustomInputField() : TwoStateAnimation("In", "Out")
{
    /// <summary>The text field it dresses.</summary>
    public required TextField inputText;

    protected override void OnFrame() => SetOpen(inputText.IsFocused || inputText.Text.Length > 0);
}
