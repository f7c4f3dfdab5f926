namespace Quillmoor.Tallowrun;

/// <summary>Lowers the weapon on request, or in front of a wall that it can't strike.</summary>
public sealed class LowerWeapon : PlayerBehaviour
{
    public required Animator characterAnimator;
    public WallAvoidance? wallAvoidance;
    public required CharacterBehaviour characterBehaviour;
    public bool stopWhileFiring = true;

    /// <summary>Seconds that the weapon stays raised after each use, so a click shorter than a frame still fires it up.</summary>
    public float raisedAfterUse = 0.4f;

    /// <summary>Played as the player lowers the weapon, and as they raise it again.</summary>
    public SoundPlayer handlingSound = new();

    private bool loweredPressed;

    // Looked up again only when the weapon in hand changes
    private WeaponBehaviour? _equipped;
    private ItemAnimationDataBehaviour? _equippedData;
    private float lastUse = float.NegativeInfinity;

    public bool IsLowered { get; private set; }

    private bool HandsAreBusy =>
        characterBehaviour.IsAiming() || characterBehaviour.IsInspecting() || characterBehaviour.IsRunning() ||
        characterBehaviour.IsHolstered();

    protected override void OnStart() => Player.AttackOnce.AddListener(NoteUse);

    protected override void OnRemove() => Player.AttackOnce.RemoveListener(NoteUse);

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

        bool wanted = loweredPressed || (wallAvoidance is { HasWall: true } && !Strikes(equipped));
        bool firing = stopWhileFiring &&
            (characterBehaviour.IsHoldingButtonFire() || Clock.Time - lastUse < raisedAfterUse);
        IsLowered = wanted && !HandsAreBusy && !firing && _equippedData?.GetLowerData() is not null;
        characterAnimator.SetBool(AHashes.Lowered, IsLowered);
    }

    private void NoteUse() => lastUse = Clock.Time;

    // A blade or a can is used on what stands right before it: a trunk, a rock, a plant. Lowering it there, as soon as
    // the button is let go, would leave it tipped over as if held at the end of its blow.
    private static bool Strikes(WeaponBehaviour? weapon) =>
        weapon?.GetWeaponType() is WeaponType.Melee or WeaponType.FluidGiver;
}
