namespace Quillmoor.Tallowrun;

/// <summary>
/// Holds every attachment that a weapon can take, and shows at most one of each kind. An index of -1 fits none.
/// </summary>
public sealed class WeaponAttachmentManager : WeaponAttachmentManagerBehaviour
{
    public bool scopeDefaultShow = true;
    public ScopeBehaviour? scopeDefaultBehaviour;
    public int scopeIndex = -1;

    /// <summary>The lowest index that a random choice can give.</summary>
    public int scopeIndexFirst = -1;

    public bool scopeIndexRandom;
    public List<ScopeBehaviour> scopeArray = [];

    public int muzzleIndex;
    public bool muzzleIndexRandom = true;
    public List<MuzzleBehaviour> muzzleArray = [];

    public int laserIndex = -1;
    public bool laserIndexRandom = true;
    public List<LaserBehaviour> laserArray = [];

    public int gripIndex = -1;
    public bool gripIndexRandom = true;
    public List<GripBehaviour> gripArray = [];

    public int magazineIndex;
    public bool magazineIndexRandom = true;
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
