namespace Quillmoor.Tallowrun;

/// <summary>
/// What is fixed for one kind of held item. What belongs to a single item, such as its rounds, is kept on that item.
/// </summary>
public sealed partial class Weapon : WeaponBehaviour
{
    public string weaponName = "";

    /// <summary>The item that it loads.</summary>
    public string ammoName = "";

    /// <summary>One of the <see cref="WeaponType"/> codes.</summary>
    public int weaponType = WeaponType.Gun;

    public float multiplierMovementSpeed = 1f;
    public bool canAmi;
    public bool automatic;
    public bool boltAction;
    public int roundsPerMinutes = 200;

    /// <summary>Loads round by round.</summary>
    public bool cycledReload;

    public bool canReloadWhenFull = true;
    public bool automaticReloadOnEmpty;
    public float automaticReloadOnEmptyDelay = 0.25f;
    public bool canReloadAimed = true;
    public Template? prefabProjectile;
    public AnimationController? controller;
    public Picture? spriteBody;
    public Sound? audioClipHolster;
    public Sound? audioClipUnholster;
    public Sound? audioClipReload;
    public Sound? audioClipReloadEmpty;
    public Sound? audioClipReloadOpen;
    public Sound? audioClipReloadInsert;
    public Sound? audioClipReloadClose;
    public Sound? audioClipFireEmpty;
    public Sound? audioClipBoltAction;

    // Looked up on demand, since a weapon is asked things before its object has ever been shown.
    private Animator? animator => field ??= Get<Animator>();
    private WeaponAttachmentManager? attachmentManager => field ??= Get<WeaponAttachmentManager>();

    /// <summary>Nothing for the weapon of a turret or an enemy.</summary>
    private CharacterBehaviour? characterBehaviour => field ??= GetInParents<CharacterBehaviour>(includeInactive: true);

    private ScopeBehaviour? scopeBehaviour => attachmentManager?.GetEquippedScope();
    private MagazineBehaviour? magazineBehaviour => attachmentManager?.GetEquippedMagazine();
    private MuzzleBehaviour? muzzleBehaviour => attachmentManager?.GetEquippedMuzzle();

    /// <summary>The player's item, while it is the one that this object stands for.</summary>
    private SavableItem? HeldItem =>
        characterBehaviour?.Player.EquippedItem.Get() is { } item && item.Name == Object.Name ? item : null;

    public override Picture? GetSpriteBody() => spriteBody;
    public override float GetMultiplierMovementSpeed() => multiplierMovementSpeed;
    public override Sound? GetAudioClipHolster() => audioClipHolster;
    public override Sound? GetAudioClipUnholster() => audioClipUnholster;
    public override Sound? GetAudioClipReload() => audioClipReload;
    public override Sound? GetAudioClipReloadEmpty() => audioClipReloadEmpty;
    public override Sound? GetAudioClipReloadOpen() => audioClipReloadOpen;
    public override Sound? GetAudioClipReloadInsert() => audioClipReloadInsert;
    public override Sound? GetAudioClipReloadClose() => audioClipReloadClose;
    public override Sound? GetAudioClipFireEmpty() => audioClipFireEmpty;
    public override Sound? GetAudioClipBoltAction() => audioClipBoltAction;
    public override Sound? GetAudioClipFire() => muzzleBehaviour?.GetAudioClipFire();
    public override bool HasCycledReload() => cycledReload;
    public override int GetWeaponType() => weaponType;
    public override string GetWeaponName() => weaponName;
    public override Template? GetPrefabProjectile() => prefabProjectile;
    public override Animator? GetAnimator() => animator;
    public override bool CanReloadAimed() => canReloadAimed;
    public override bool IsAutomatic() => automatic;
    public override bool IsBoltAction() => boltAction;
    public override bool IsCanAmi() => canAmi;
    public override bool GetAutomaticallyReloadOnEmpty() => automaticReloadOnEmpty;
    public override float GetAutomaticallyReloadOnEmptyDelay() => automaticReloadOnEmptyDelay;
    public override bool CanReloadWhenFull() => canReloadWhenFull;
    public override float GetRateOfFire() => roundsPerMinutes;
    public override float GetFieldOfViewMultiplierAim() => scopeBehaviour?.GetFieldOfViewMultiplierAim() ?? 1f;
    public override float GetFieldOfViewMultiplierAimWeapon() => scopeBehaviour?.GetFieldOfViewMultiplierAimWeapon() ?? 1f;
    public override AnimationController? GetAnimatorController() => controller;
    public override WeaponAttachmentManagerBehaviour? GetAttachmentManager() => attachmentManager;

    public override void Switch() => attachmentManager?.GetEquippedLaser()?.Toggle();

    protected override void OnStart()
    {
        if (characterBehaviour is null)
            resetWeapon();
        else
            Player.ChangeEquippedItem.AddListener(Try_ChangeEquippedItem);
    }

    /// <summary>Fits the attachments that are written on an item.</summary>
    public void resetPats(SavableItem? item)
    {
        if (attachmentManager is not { } parts || item?.HasProperty("Parts") != true)
            return;

        parts.scopeIndex = getPartsIndex("Scope", item);
        parts.laserIndex = getPartsIndex("Laser", item);
        parts.gripIndex = getPartsIndex("Grip", item);
        parts.muzzleIndex = getPartsIndex("Muzzle", item);
        parts.scopeDefaultShow = true;
        parts.ShowChosen();
    }

    /// <summary>With nothing fitted it is -1, except that the first muzzle is the bare barrel.</summary>
    public static int getPartsIndex(string kind, SavableItem item)
    {
        if (GameController.ItemDatabase.FindItemByName(item.GetPropertyValue(kind)?.String ?? "", out var part) &&
            part.GetPropertyValue("Index") is { } index)
        {
            return index.Int.Current;
        }

        return kind is "Scope" or "Laser" or "Grip" ? -1 : 0;
    }
}
