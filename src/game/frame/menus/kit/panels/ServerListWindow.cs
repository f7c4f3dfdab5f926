namespace Corriwen.UI.Dravik;

/// <summary>A list that opens over its panel.</summary>
public sealed class ServerListWindow() : TwoStateAnimation("Window In", "Window Out");
