/*
 * Ask opens the window and stores the callback; Confirm and Cancel both go through Close, which
 * answers first and then removes the window's object.
 */
namespace Corvanth.Platform;

/// <summary>Asks for the local profile's name. It answers once: with the name, or with none if it is dismissed.</summary>
public sealed class ProfileDialog : Component
{
    public required TextField nameField;

    private Action<string?>? _answer;
    private string _suggestion = "";

    /// <summary>
    /// Text of nothing but spaces trims to length 0, so the suggestion is the answer.
    /// </summary>
    public void Confirm() => Close(nameField.Text.Trim() is { Length: > 0 } typed ? typed : _suggestion);

    public void Cancel() => Close(null);

    internal static void Ask(string suggestion, Action<string?> answer)
    {
        SceneObject window = Content.Get<Template>("Local Profile Dialog").Create(Vector3.Zero, Quaternion.Identity);
        var dialog = window.Require<ProfileDialog>();
        (dialog._answer, dialog._suggestion, dialog.nameField.Text) = (answer, suggestion, suggestion);
        dialog.nameField.Focus();
    }

    /// <summary>
    /// Answers for a window removed without either button; after Close the callback is already
    /// cleared, so this does nothing.
    /// </summary>
    protected override void OnRemove() => Answer(null);

    private void Close(string? name)
    {
        Answer(name);
        Object.Remove();
    }

    private void Answer(string? name)
    {
        _answer?.Invoke(name);
        _answer = null;
    }
}
