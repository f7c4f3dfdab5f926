namespace Corriwen.UI.Dravik;

/// <summary>Draws its object over its siblings.</summary>
public sealed class UIElementInFront : Component
{
    protected override void OnStart() => Object.SiblingIndex = Object.Parent!.Children.Count - 1;
}
