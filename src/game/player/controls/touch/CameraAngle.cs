using Corvanth;

namespace Pellmore.PNX;

/// <summary>A pad that keeps turning the view, the faster the further the finger is from where it came down.</summary>
public sealed class CameraAngle : GUIBehaviour, IPressable, IDraggable
{
    /// <summary>Units of look input for each pixel.</summary>
    public float scale = 1f;

    private Vector2 initialFingerPosition;

    public void OnPointerDown(PointerEvent finger) => initialFingerPosition = finger.Position;

    public void OnDrag(PointerEvent finger) => Player.LookInput.Set((initialFingerPosition - finger.Position) * scale);

    public void OnPointerUp(PointerEvent finger) => Player.LookInput.Set(Vector2.Zero);
}
