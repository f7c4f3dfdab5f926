namespace Corvanth;

/// <summary>The parts of an on-screen message that are filled in.</summary>
public sealed class GiveText : Component
{
    public required Label TitleText;
    public Image? icon;
}
