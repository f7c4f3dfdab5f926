namespace Quillmoor.Tallowrun;

/// <summary>
/// Holds every attachment that a weapon can take, and shows at most one of each kind. An index of -1 fits none.
/// </summary>
public sealed class WeaponAttachmentManager : WeaponAttachmentManagerBehaviour
{
    /// <summary>Whether the iron sights show when no scope is fitted.</summary>
    public bool scopeDefaultShow = true;
    /// <summary>The iron sights, used when no scope is fitted.</summary>
    public ScopeBehaviour? scopeDefaultBehaviour;
    /// <summary>The fitted scope, by its place in the list below.</summary>
    public int scopeIndex = -1;

    /// <summary>The lowest index that a random choice can give.</summary>
    public int scopeIndexFirst = -1;

    /// <summary>Whether the scope is drawn at random when the weapon is created.</summary>
    public bool scopeIndexRandom;
    /// <summary>The scopes that it can take.</summary>
    public List<ScopeBehaviour> scopeArray = [];

    /// <summary>The fitted muzzle, by its place in the list below.</summary>
    public int muzzleIndex;
    /// <summary>Whether the muzzle is drawn at random when the weapon is created.</summary>
    public bool muzzleIndexRandom = true;
    /// <summary>The muzzles that it can take: the bare barrel and what screws onto it.</summary>
    public List<MuzzleBehaviour> muzzleArray = [];

    /// <summary>The fitted laser, by its place in the list below.</summary>
    public int laserIndex = -1;
    /// <summary>Whether the laser is drawn at random when the weapon is created.</summary>
    public bool laserIndexRandom = true;
    /// <summary>The lasers that it can take.</summary>
    public List<LaserBehaviour> laserArray = [];

    /// <summary>The fitted grip, by its place in the list below.</summary>
    public int gripIndex = -1;
    /// <summary>Whether the grip is drawn at random when the weapon is created.</summary>
    public bool gripIndexRandom = true;
    /// <summary>The grips that it can take.</summary>
    public List<GripBehaviour> gripArray = [];

    /// <summary>The magazine shown, by its place in the list below.</summary>
    public int magazineIndex;
    /// <summary>Whether the magazine is drawn at random when the weapon is created.</summary>
    public bool magazineIndexRandom = true;
    /// <summary>The magazines that it can take.</summary>
    public List<MagazineBehaviour> magazineArray = [];

    public override ScopeBehaviour? GetEquippedScope() => scopeArray.At(scopeIndex) ?? scopeDefaultBehaviour;
    public override ScopeBehaviour? GetEquippedScopeDefault() => scopeDefaultBehaviour;
    public override MagazineBehaviour? GetEquippedMagazine() => magazineArray.At(magazineIndex);
    public override MuzzleBehaviour? GetEquippedMuzzle() => muzzleArray.At(muzzleIndex);
    public override LaserBehaviour? GetEquippedLaser() => laserArray.At(laserIndex);
    public override GripBehaviour? GetEquippedGrip() => gripArray.At(gripIndex);

    /// <summary>Shows the scope, muzzle, laser and grip that the indices name, and hides the others.</summary>
    public void ShowChosen()
    {
        bool hasScope = scopeArray.SelectAndSetActive(scopeIndex) is not null;
        scopeDefaultBehaviour?.Object.Active = scopeDefaultShow && !hasScope;
        muzzleArray.SelectAndSetActive(muzzleIndex);
        laserArray.SelectAndSetActive(laserIndex);
        gripArray.SelectAndSetActive(gripIndex);
    }

    protected override void OnCreate()
    {
        scopeIndex = scopeIndexRandom ? Dice.Range(scopeIndexFirst, scopeArray.Count) : scopeIndex;
        muzzleIndex = muzzleIndexRandom ? Dice.Range(0, muzzleArray.Count) : muzzleIndex;
        laserIndex = laserIndexRandom ? Dice.Range(0, laserArray.Count) : laserIndex;
        gripIndex = gripIndexRandom ? Dice.Range(0, gripArray.Count) : gripIndex;
        magazineIndex = magazineIndexRandom ? Dice.Range(0, magazineArray.Count) : magazineIndex;
        ShowChosen();
        magazineArray.SelectAndSetActive(magazineIndex);
    }
}
