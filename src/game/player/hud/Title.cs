namespace Corvanth;

/// <summary>Puts a text key into a label, which then follows the language.</summary>
public sealed class Title : Component
{
    /// <summary>The text key.</summary>
    public required string buttonTitle;
    /// <summary>Shows it in the chosen language.</summary>
    public required Label buttonTitleObj;

    protected override void OnStart() => buttonTitleObj.Text = buttonTitle;
}
