using Pellmore.PNX;

namespace Corvanth;

/// <summary>Turns the showroom's figure as a finger or the mouse drags across it.</summary>
public sealed class CharacterRotate : DragSurface
{
    private const float DegreesPerPixel = 2f;

    /// <summary>The figure, turned about its upright axis.</summary>
    public required SceneObject RotateObj;

    protected override void UpdateDrag(PointerEvent finger)
    {
        base.UpdateDrag(finger);
        RotateObj.EulerAngles = new Vector3(0f, RotateObj.EulerAngles.Y - DegreesPerPixel * deltaFingerPositionRaw.X, 0f);
    }
}
