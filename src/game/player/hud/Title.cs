namespace Corvanth;

/// <summary>Puts a text key into a label, which then follows the language.</summary>
public sealed class Title : Component
{
    public required string buttonTitle;
    public required Label buttonTitleObj;

    protected override void OnStart() => buttonTitleObj.Text = buttonTitle;
}
