namespace Corvanth;

/// <summary>The parts of an on-screen message that are filled in.</summary>
public sealed class GiveText : Component
{
    /// <summary>Shows the message's text.</summary>
    public required Label TitleText;
    /// <summary>Shows the item that it is about, where there is one.</summary>
    public Image? icon;
}
