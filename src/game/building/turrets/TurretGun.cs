using Quillmoor.Tallowrun;

namespace Corvanth;

/// <summary>Shows the gun that lies in a turret's slot, fires it at the turret's target and reloads it.</summary>
public sealed class TurretGun : Component
{
    /// <summary>A model for each gun that fits, named like the item. With none listed, it takes all that are below it.</summary>
    public List<Weapon> Guns = [];

    /// <summary>Where its shots leave the barrel, pointing their way.</summary>
    public required SceneObject ShootPoint;

    /// <summary>Seconds.</summary>
    public float reloadTime = 3f;

    /// <summary>Played at the turret as it reloads.</summary>
    public SoundPlayer ReloadSound = new();

    /// <summary>The gun that it starts with, if any.</summary>
    public string defGun = "";

    /// <summary>Rounds of the starting gun's ammunition put beside it.</summary>
    public int defAmmoCount;

    private SavableItem? EquippedItem;

    /// <summary>The rounds written on the gun in the slot, looked up when the gun changes rather than in every frame.</summary>
    private ItemProperty.Value? _loaded;
    private float lastShotTime;
    private float lastReloadTime;

    public Weapon? EquippedWeapon { get; private set; }

    private Turret m_turret => field ??= GetInParents<Turret>(includeInactive: true)!;

    private string AmmoType => EquippedItem?.GetPropertyValue("Ammo Type")?.String ?? "";

    public void setDefGun()
    {
        CollectionUtils.AddItem(defGun, 1, [m_turret.LootGun], out int added);
        if (added > 0)
            CollectionUtils.AddItem(AmmoType, defAmmoCount, m_turret.LootAmmo, out _);
    }

    public void OnItemChange(SavableItem? item)
    {
        if (item == EquippedItem)
            return;

        EquippedItem = item;
        _loaded = item?.GetPropertyValue("Current Ammo");
        EquippedWeapon = GetGun(item);
    }

    public int GetAllAmmoCount(string name)
    {
        int count = 0;
        foreach (var slot in m_turret.LootAmmo)
            count += slot.CurrentItem?.Name == name ? slot.CurrentItem.CurrentInStack : 0;
        return count;
    }

    protected override void OnCreate() => lastShotTime = Clock.Time;

    protected override void OnFrame()
    {
        if (EquippedWeapon is not { } weapon || !m_turret.isPowered.Get() || Clock.Time - lastReloadTime <= reloadTime ||
            _loaded is not { } loaded)
            return;

        if (loaded.Int.Current <= 0)
            Reload(weapon, loaded);
        else if (m_turret.m_Tagert.Exists && Clock.Time - lastShotTime > 60f / weapon.GetRateOfFire())
            Shoot(weapon, loaded);
    }

    private Weapon? GetGun(SavableItem? item)
    {
        if (Guns.Count == 0)
            Guns = GetAllInChildren<Weapon>(includeInactive: true);

        foreach (var gun in Guns)
            gun.Object.Active = gun.Object.Name == item?.Name;
        var shown = Guns.FindLast(gun => gun.Object.Active);
        shown?.SetAmmunitionCurrent(_loaded?.Int.Current ?? 0);
        return shown;
    }

    private void Reload(Weapon weapon, ItemProperty.Value loaded)
    {
        if (GetAllAmmoCount(AmmoType) <= 0)
            return;

        ReloadSound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
        lastReloadTime = Clock.Time;
        int magazine = EquippedItem!.GetPropertyValue("Ammo")?.Int.Current ?? 0;
        CollectionUtils.RemoveItems(AmmoType, magazine, m_turret.LootAmmo, out int taken);
        loaded.SetInt(taken);
        weapon.SetAmmunitionCurrent(taken);
    }

    private void Shoot(Weapon weapon, ItemProperty.Value loaded)
    {
        weapon.TurretShoot(ShootPoint);
        lastShotTime = Clock.Time;
        loaded.SetInt(loaded.Int.Current - 1);
    }
}
