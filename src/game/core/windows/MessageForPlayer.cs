namespace Corvanth;

/// <summary>A prompt that another component shows, hides and words.</summary>
public sealed class MessageForPlayer
{
    /// <summary>Shown while the prompt is.</summary>
    public required SceneObject m_Root;
    /// <summary>The prompt's words.</summary>
    public required Label m_Text;

    public void Toggle(bool shown) => m_Root.Active = shown;

    public void SetText(string text) => m_Text.Text = text;
}
