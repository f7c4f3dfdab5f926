namespace Quillmoor.Tallowrun;

// The rounds in the magazine. The weapon counts them, and the item keeps them while it is put away.
public sealed partial class Weapon
{
    /// <summary>Rounds loaded at a time; 0 fills the magazine.</summary>
    public int reloadCount;

    /// <summary>Where spent casings leave the gun, and which way.</summary>
    public SceneObject? socketEjection;
    /// <summary>A spent casing, thrown from the port at each shot and put away after it has lain its time.</summary>
    public Template? prefabCasing;

    private int ammunitionCurrent;

    /// <summary>Spent casings, thrown again once they have lain their time; at the scene's top, so that they stay where they fall.</summary>
    private SceneObject? _casingHolder;
    private Pool _casings = new();

    /// <summary>Seconds that most shots are in the air: a shot that strikes nothing lasts longer, and is rarer.</summary>
    private const float ShotFlightSeconds = 1f;

    /// <summary>The share of a weapon's marks stocked for each surface, since its shots strike a few surfaces at a time.</summary>
    private const float MarksOnOneSurface = 0.5f;

    public override int GetAmmunitionCurrent() => ammunitionCurrent;
    public void SetAmmunitionCurrent(int rounds) => ammunitionCurrent = rounds;
    public override int GetAmmunitionTotal() => magazineBehaviour?.GetAmmunitionTotal() ?? 0;
    public override bool HasAmmunition() => ammunitionCurrent > 0 || weaponType != WeaponType.Gun;
    public override bool IsFull() => ammunitionCurrent == GetAmmunitionTotal();
    public override int GetAmmoCount() => InventoryController.Instance.GetItemCount(ammoName);
    public override void SetSlideBack(int back) => animator?.SetBool("Slide Back", back != 0);

    /// <summary>Takes the capacity and the rounds of the held item. Without one, the magazine is full.</summary>
    public void resetWeapon()
    {
        if (HeldItem?.GetPropertyValue("Ammo") is { } capacity)
            magazineBehaviour?.SetAmmunitionTotal(capacity.Int.Current);
        ammunitionCurrent = GetAmmunitionTotal();
        characterBehaviour?.RefreshWeaponSetup();
        ShowLoaded(HeldItem?.GetPropertyValue("Current Ammo")?.Int.Current ?? ammunitionCurrent);
    }

    public override void Reload()
    {
        var settings = new AudioSettings { MixerGroup = characterBehaviour?.GetMixerGroup() };
        var sound = HasAmmunition() ? audioClipReload : audioClipReloadEmpty;
        ServiceLocator.Current.Get<IAudioManagerService>().PlayOneShot(sound, settings);
        animator?.SetBool(AHashes.Reloading, true);
        animator?.Restart(ReloadState);
    }

    /// <summary>The amount that a clip names is ignored: <see cref="reloadCount"/> decides.</summary>
    public override void FillAmmunition(int amount)
    {
        if (HeldItem?.GetPropertyValue("Current Ammo") is { } loaded)
            RemoveAmmo(loaded);
    }

    public override void EjectCasing()
    {
        if (weaponType != WeaponType.Gun || socketEjection is null || prefabCasing is null)
            return;

        FillCasings(prefabCasing, 0);
        _casings.Take(socketEjection.Position, socketEjection.Rotation);
    }

    /// <summary>
    /// Makes now, as the world opens, the casings, shots and marks that firing it without a pause keeps out at once, so
    /// that firing makes none: made in play, they would be young when the collector next came, and it would stop the game
    /// to copy them.
    /// </summary>
    public void StockShots()
    {
        if (characterBehaviour is null)
            return;

        float roundsPerSecond = roundsPerMinutes / 60f;
        if (weaponType == WeaponType.Gun && socketEjection is not null && prefabCasing?.Get<Legacy.CasingScript>() is { } casing)
            FillCasings(prefabCasing, (int)MathF.Ceiling(roundsPerSecond * casing.despawnTime) + 1);

        if (prefabProjectile?.Get<Legacy.Projectile>() is not { inlay: false } projectile)
            return;

        var shelves = Engine.Get<Shelves>();
        float shotsPerSecond = roundsPerSecond * Math.Max(shotCount, 1);
        shelves.Stock(prefabProjectile, (int)MathF.Ceiling(shotsPerSecond * Math.Min(projectile.destroyAfter, ShotFlightSeconds)) + shotCount);
        if (!projectile.ImpactEffect)
            return;
        foreach (Template impact in projectile.ImpactScripts)
        {
            if (impact.Get<Legacy.ImpactScript>() is { } mark)
                shelves.Stock(impact, (int)MathF.Ceiling(shotsPerSecond * mark.despawnTimer * MarksOnOneSurface));
        }
    }

    private void FillCasings(Template casing, int count)
    {
        if (_casingHolder.Exists)
            return;
        _casingHolder = SceneObject.Create($"{Object.Name} Casings");
        _casings = new Pool { m_PoolName = _casingHolder.Name, m_Prefab = casing, m_Amount = count };
        _casings.Fill(casing, _casingHolder);
    }

    // Those still in the air land and lie their time first.
    protected override void OnRemove() => _casingHolder?.Remove(prefabCasing?.Get<Legacy.CasingScript>()?.despawnTime ?? 0f);

    // The inspector unloads a gun by writing to its item, which selects the item again.
    private void Try_ChangeEquippedItem(SavableItem? item, bool instantly)
    {
        if (HeldItem?.GetPropertyValue("Current Ammo") is { } loaded && loaded.Int.Current != ammunitionCurrent)
            ShowLoaded(loaded.Int.Current);
    }

    private void ShowLoaded(int rounds)
    {
        ammunitionCurrent = rounds;
        magazineBehaviour?.Object.Active = HasAmmunition();
        SetSlideBack(HasAmmunition() ? 0 : 1);
    }

    private void RemoveAmmo(ItemProperty.Value loaded)
    {
        int room = GetAmmunitionTotal() - ammunitionCurrent;
        int taken = Math.Min(GetAmmoCount(), reloadCount > 0 ? Math.Min(reloadCount, room) : room);
        if (taken <= 0)
        {
            animator?.SetBool(AHashes.Reloading, false);
            return;
        }

        ammunitionCurrent += taken;
        InventoryController.Instance.RemoveItems(ammoName, taken);
        loaded.SetInt(ammunitionCurrent);
    }
}
