namespace Corriwen.UI.Dravik;

/// <summary>The kit's link button.</summary>
public sealed class LaunchURL : Banner;
