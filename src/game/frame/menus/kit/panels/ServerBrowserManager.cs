namespace Corriwen.UI.Dravik;

/// <summary>A list that unfolds under its heading.</summary>
public sealed class ServerBrowserManager() : TwoStateAnimation("List Expand", "List Minimize")
{
    /// <summary>Whether the list is unfolded at start.</summary>
    public bool startsOpen;

    protected override void OnStart() => SetOpen(startsOpen);
}
