namespace Corriwen.UI.Dravik;

/// <summary>Makes the gamepad's cursor swell over its control.</summary>
public sealed class VirtualCursorAnimate : Component, IHoverable
{
    public void OnPointerEnter(PointerEvent pointer) => Scene.Find<VirtualCursor>()?.SetOpen(true);

    public void OnPointerExit(PointerEvent pointer) => Scene.Find<VirtualCursor>()?.SetOpen(false);
}
