namespace Quillmoor.Tallowrun;

/// <summary>Lowers the weapon on request, or in front of a wall.</summary>
public sealed class LowerWeapon : PlayerBehaviour
{
    public required Animator characterAnimator;
    public WallAvoidance? wallAvoidance;
    public required CharacterBehaviour characterBehaviour;
    public bool stopWhileFiring = true;

    private bool loweredPressed;

    public bool IsLowered { get; private set; }

    private bool HandsAreBusy =>
        characterBehaviour.IsAiming() || characterBehaviour.IsInspecting() || characterBehaviour.IsRunning() ||
        characterBehaviour.IsHolstered();

    public void Lower(InputPhase phase)
    {
        if (phase == InputPhase.Performed && !Player.ViewLocked.Get() && !HandsAreBusy)
            loweredPressed = !loweredPressed;
    }

    protected override void OnFrame()
    {
        bool wanted = loweredPressed || wallAvoidance is { HasWall: true };
        bool firing = stopWhileFiring && characterBehaviour.IsHoldingButtonFire();
        var data = characterBehaviour.GetInventory().GetEquipped()?.Get<ItemAnimationDataBehaviour>();
        IsLowered = wanted && !HandsAreBusy && !firing && data?.GetLowerData() is not null;
        characterAnimator.SetBool(AHashes.Lowered, IsLowered);
    }
}
