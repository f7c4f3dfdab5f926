namespace Corvanth;

/// <summary>A prompt that another component shows, hides and words.</summary>
public sealed class MessageForPlayer
{
    public required SceneObject m_Root;
    public required Label m_Text;

    public void Toggle(bool shown) => m_Root.Active = shown;

    public void SetText(string text) => m_Text.Text = text;
}
