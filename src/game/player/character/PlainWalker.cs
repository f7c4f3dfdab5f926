/*
 * Runs a simple first-person walker: each frame it handles the inventory buttons, then looks and
 * moves unless the view is locked. Turning sideways rotates the whole body, while looking up and
 * down tilts only the eyes.
 */
namespace Corvanth;

/// <summary>The least that a player needs: walking, looking, using things and opening the inventory.</summary>
public sealed class PlainWalker : PlayerBehaviour
{
    private const float SteepestLook = 89f;

    public required SceneObject eyes;

    /// <summary>Metres a second.</summary>
    public float speed = 4f;

    public float degreesPerPixel = 0.12f;

    private CapsuleController _capsule = null!;

    protected override void OnStart()
    {
        _capsule = Require<CapsuleController>();
        Input.CapturePointer(this, true);
        Input.Action("Interact").Listen(this, Require<Quillmoor.Tallowrun.Interactor>().TryInteract);
    }

    protected override void OnFrame()
    {
        bool escapes = Input.Action("Settings").WasPressed && !InventoryController.Instance.IsClosed;
        if (escapes || Input.Action("Inventory").WasPressed)
            GUIController.Instance.OpenInventory();
        // Checked after the inventory buttons, so they still work while the view is locked.
        if (Player.ViewLocked.Get())
            return;

        Look(Input.Action("Look").Value * degreesPerPixel);
        var move = Input.Action("Move").Value;
        // The constant -1 presses the capsule down at the walking speed, with no build-up while
        // falling.
        _capsule.Move(Object.ToWorldDirection(new Vector3(move.X, -1f, move.Y)) * speed * Clock.Delta);
    }

    private void Look(Vector2 degrees)
    {
        Object.Turn(Vector3.Up * degrees.X);
        // DeltaAngle makes a stored 350 read as -10; otherwise the clamp would throw a slight
        // upward look to 89.
        float pitch = Maths.DeltaAngle(0f, eyes.LocalEulerAngles.X) - degrees.Y;
        eyes.LocalEulerAngles = Vector3.Right * Math.Clamp(pitch, -SteepestLook, SteepestLook);
    }
}
