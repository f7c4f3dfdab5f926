namespace Quillmoor.Tallowrun;

/// <summary>
/// What is fixed for one kind of held item. What belongs to a single item, such as its rounds, is kept on that item.
/// </summary>
public sealed partial class Weapon : WeaponBehaviour
{
    /// <summary>The weapon's own name, apart from its object's, which names its item.</summary>
    public string weaponName = "";

    /// <summary>The item that it loads.</summary>
    public string ammoName = "";

    /// <summary>One of the <see cref="WeaponType"/> codes.</summary>
    public int weaponType = WeaponType.Gun;

    /// <summary>What the player's walking and running speed is multiplied by while it is held.</summary>
    public float multiplierMovementSpeed = 1f;
    /// <summary>Whether a weapon other than a gun can be aimed.</summary>
    public bool canAmi;
    /// <summary>Whether holding fire keeps on firing.</summary>
    public bool automatic;
    /// <summary>Whether the bolt is worked after each shot that leaves rounds in it.</summary>
    public bool boltAction;
    /// <summary>Shots, blows or uses a minute at the most.</summary>
    public int roundsPerMinutes = 200;

    /// <summary>Loads round by round.</summary>
    public bool cycledReload;

    /// <summary>Whether reloading is allowed with a full magazine.</summary>
    public bool canReloadWhenFull = true;
    /// <summary>Whether it reloads by itself when a shot empties it.</summary>
    public bool automaticReloadOnEmpty;
    /// <summary>Seconds from that shot to the reload.</summary>
    public float automaticReloadOnEmptyDelay = 0.25f;
    /// <summary>Whether it may be reloaded while aiming.</summary>
    public bool canReloadAimed = true;
    /// <summary>What each shot launches.</summary>
    public Template? prefabProjectile;
    /// <summary>What the arms play while they hold it.</summary>
    public AnimationController? controller;
    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? spriteBody;
    /// <summary>Played as it is put away.</summary>
    public Sound? audioClipHolster;
    /// <summary>Played as it is taken out.</summary>
    public Sound? audioClipUnholster;
    /// <summary>Played as it is reloaded with rounds still in it.</summary>
    public Sound? audioClipReload;
    /// <summary>Played as it is reloaded empty.</summary>
    public Sound? audioClipReloadEmpty;
    /// <summary>Played as a round-by-round reload opens it.</summary>
    public Sound? audioClipReloadOpen;
    /// <summary>Played for each round put in.</summary>
    public Sound? audioClipReloadInsert;
    /// <summary>Played as the reload closes it.</summary>
    public Sound? audioClipReloadClose;
    /// <summary>Played when fire is pressed with nothing in it.</summary>
    public Sound? audioClipFireEmpty;
    /// <summary>Played as the bolt is worked.</summary>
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
