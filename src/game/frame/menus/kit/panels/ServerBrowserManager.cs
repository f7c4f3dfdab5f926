namespace Corriwen.UI.Dravik;

/// <summary>A list that unfolds under its heading.</summary>
public sealed class ServerBrowserManager() : TwoStateAnimation("List Expand", "List Minimize")
{
    public bool startsOpen;

    protected override void OnStart() => SetOpen(startsOpen);
}
