namespace Corriwen.UI.Dravik;

/// <summary>A ring that marks where the stick has steered the pointer.</summary>
public sealed class VirtualCursor() : TwoStateAnimation("In", "Out")
{
    protected override void OnLateFrame() => Rect.Of(Object).ScreenPosition = Input.Mouse.Position;
}
