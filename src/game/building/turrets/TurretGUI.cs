namespace Corvanth;

/// <summary>The window with a turret's gun and ammunition.</summary>
public sealed class TurretGUI : StationOpener<Turret>
{
    // The window's cells for the turret's gun and for its ammunition
    public required ItemContainer gun;
    public required ItemContainer ammunition;

    protected override Attempt<Turret> Request => InventoryController.Instance.OpenTurret;

    protected override ET.InventoryState WindowState => ET.InventoryState.Turret;

    protected override void Bind(Turret turret)
    {
        gun.Setup(turret.LootGun);
        ammunition.Setup(turret.LootAmmo);
    }
}
