namespace Corvanth;

/// <summary>The colours in which windows mark what is missing, unavailable, chosen and special.</summary>
public sealed class GUIColor
{
    public Colour ReadColor;
    public Colour GrayColor;
    public Colour BlueColor;
    public Colour YellColor;
}
