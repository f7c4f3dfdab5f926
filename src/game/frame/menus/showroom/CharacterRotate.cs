namespace Corvanth;

/// <summary>Turns the showroom's figure as a finger or the mouse drags across it.</summary>
public sealed class CharacterRotate : Component, IDraggable
{
    private const float DegreesPerPixel = 2f;

    public required SceneObject RotateObj;

    public float DragThreshold => 0f;

    public void OnDrag(PointerEvent pointer) =>
        RotateObj.EulerAngles = new Vector3(0f, RotateObj.EulerAngles.Y - DegreesPerPixel * pointer.Delta.X, 0f);
}
