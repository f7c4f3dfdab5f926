namespace Corvanth;

/// <summary>A button that opens a web page.</summary>
public class Banner : Component
{
    /// <summary>The build's own link is used unless another is given.</summary>
    public string? uri;

    public void Go() => OutsideServices.OpenLink(uri ?? OutsideServices.Settings.link);
}
