namespace Corvanth;

/// <summary>The colours in which windows mark what is missing, unavailable, chosen and special.</summary>
public sealed class GUIColor
{
    // For what is short, what can't be had, what is chosen, and what is special
    public Colour ReadColor;
    public Colour GrayColor;
    public Colour BlueColor;
    public Colour YellColor;
}
