namespace Corvanth;

/// <summary>One row of an item's stats: a title on the left and a value on the right.</summary>
public sealed class PropertyItem : Component
{
    /// <summary>The title, on the left.</summary>
    public required Label text;
    /// <summary>The value, on the right.</summary>
    public required Label RightText;

    public void SetText(string title, string value)
    {
        text.Text = title;
        RightText.Text = value;
    }
}
