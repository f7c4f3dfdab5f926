namespace Quillmoor.Tallowrun;

/// <summary>Eases the eyes to the height of the capsule, so that crouching lowers them smoothly.</summary>
public sealed class CameraHeight : Component
{
    private const float EyeLevel = 0.9f;

    /// <summary>The player's capsule, whose height the eyes follow at nine tenths of it.</summary>
    public required CapsuleController characterController;
    /// <summary>Share, a second, of the way to the new height that the eyes go.</summary>
    public float interpolationSpeed = 12f;

    /// <summary>Of the eyes, above the feet.</summary>
    public float height = 1.8f;

    protected override void OnFrame()
    {
        height = Maths.Lerp(height, characterController.Height * EyeLevel, interpolationSpeed * Clock.Delta);
        Object.LocalPosition = Vector3.Up * height;
    }
}
