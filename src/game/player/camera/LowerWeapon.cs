namespace Quillmoor.Tallowrun;

/// <summary>Lowers the weapon on request, or in front of a wall.</summary>
public sealed class LowerWeapon : PlayerBehaviour
{
    /// <summary>The arms' animator, told when the weapon is lowered.</summary>
    public required Animator characterAnimator;
    /// <summary>Says when a wall is close before the eyes; without it, only the button lowers.</summary>
    public WallAvoidance? wallAvoidance;
    /// <summary>The arms, whose weapon it lowers.</summary>
    public required CharacterBehaviour characterBehaviour;
    /// <summary>Whether holding the fire button keeps the weapon up.</summary>
    public bool stopWhileFiring = true;

    /// <summary>Played as the player lowers the weapon, and as they raise it again.</summary>
    public SoundPlayer handlingSound = new();

    private bool loweredPressed;

    // Looked up again only when the weapon in hand changes
    private WeaponBehaviour? _equipped;
    private ItemAnimationDataBehaviour? _equippedData;

    public bool IsLowered { get; private set; }

    private bool HandsAreBusy =>
        characterBehaviour.IsAiming() || characterBehaviour.IsInspecting() || characterBehaviour.IsRunning() ||
        characterBehaviour.IsHolstered();

    public void Lower(InputPhase phase)
    {
        if (phase != InputPhase.Performed || Player.ViewLocked.Get() || HandsAreBusy)
            return;

        loweredPressed = !loweredPressed;
        if (characterBehaviour.GetInventory().GetEquipped()?.Get<ItemAnimationDataBehaviour>()?.GetLowerData() is not null)
            handlingSound.Play2D();
    }

    protected override void OnFrame()
    {
        var equipped = characterBehaviour.GetInventory().GetEquipped();
        if (equipped != _equipped)
            (_equipped, _equippedData) = (equipped, equipped?.Get<ItemAnimationDataBehaviour>());

        bool wanted = loweredPressed || wallAvoidance is { HasWall: true };
        bool firing = stopWhileFiring && characterBehaviour.IsHoldingButtonFire();
        IsLowered = wanted && !HandsAreBusy && !firing && _equippedData?.GetLowerData() is not null;
        characterAnimator.SetBool(AHashes.Lowered, IsLowered);
    }
}
