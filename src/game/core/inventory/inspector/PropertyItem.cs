namespace Corvanth;

/// <summary>One row of an item's stats: a title on the left and a value on the right.</summary>
public sealed class PropertyItem : Component
{
    public required Label text;
    public required Label RightText;

    public void SetText(string title, string value)
    {
        text.Text = title;
        RightText.Text = value;
    }
}
