namespace Quillmoor.Tallowrun;

/// <summary>Switches the held gun's laser from an input action of its own.</summary>
public sealed class LaserToggleInput : PlayerBehaviour
{
    /// <summary>Switches the laser when performed.</summary>
    public required InputAction action;

    public void Input(InputPhase phase)
    {
        if (phase == InputPhase.Performed && !Player.ViewLocked.Get())
            Toggle();
    }

    public void Toggle() =>
        Require<CharacterBehaviour>().GetInventory().GetEquipped()?.GetAttachmentManager()?.GetEquippedLaser()?.Toggle();

    protected override void OnStart() => action.Listen(this, Input);
}
