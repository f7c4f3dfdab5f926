namespace Corvanth;

/// <summary>A button that opens a web page.</summary>
public class Banner : Component
{
    /// <summary>The build's own link is used unless another is given.</summary>
    public string? uri;

    private string Link => uri ?? OutsideServices.Settings.link;

    public void Go() => OutsideServices.OpenLink(Link);

    /// <summary>A build with no website shows the button greyed, rather than one that does nothing.</summary>
    protected override void OnStart()
    {
        if (Get<Control>() is { } button && string.IsNullOrWhiteSpace(Link))
            button.Interactable = false;
    }
}
