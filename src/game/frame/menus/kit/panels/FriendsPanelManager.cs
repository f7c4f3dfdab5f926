namespace Corriwen.UI.Dravik;

/// <summary>A drawer that slides in from the side.</summary>
public sealed class FriendsPanelManager() : TwoStateAnimation("Window In", "Window Out");
