namespace Quillmoor.Tallowrun;

// Shows the weapon object that is named like the equipped item.
public sealed partial class Character
{
    private const string BareHands = "Empty";

    /// <summary>What carries any placeable that has no hold of its own.</summary>
    private const string Placeable = "Placeable";

    private ScopeBehaviour? equippedWeaponScope;
    private MagazineBehaviour? equippedWeaponMagazine;
    private bool _itemChangeIsWaiting;

    public override void RefreshWeaponSetup()
    {
        equippedWeapon = inventory.GetEquipped();
        if (equippedWeapon is null)
            return;

        if (equippedWeapon.GetAnimatorController() is { } controller)
            characterAnimator.Controller = controller;
        equippedWeaponScope = equippedWeapon.GetAttachmentManager()?.GetEquippedScope();
        equippedWeaponMagazine = equippedWeapon.GetAttachmentManager()?.GetEquippedMagazine();
    }

    private void OnEquippedItem()
    {
        CancelItemActions();
        _itemChangeIsWaiting = true;
        ApplyWaitingItemChange();
    }

    private void ApplyWaitingItemChange()
    {
        if (!_itemChangeIsWaiting || holstering || meleeing)
            return;

        _itemChangeIsWaiting = false;
        var item = Player.EquippedItem.Get();
        if ((IndexOfWeapon(item?.Name ?? BareHands) ?? IndexOfCarried(item) ?? IndexOfWeapon(BareHands)) is { } index)
            Equip(index, item);
    }

    private int? IndexOfCarried(SavableItem? item) =>
        item?.HasProperty("Is Placeable") == true ? IndexOfWeapon(Placeable) : null;

    private int? IndexOfWeapon(string name)
    {
        var weapons = inventory.GetWeapons();
        for (int index = 0; index < weapons.Count; index++)
        {
            if (weapons[index].Object.Name == name)
                return index;
        }

        return null;
    }

    private void Equip(int index, SavableItem? item)
    {
        if (aiming)
            equippedWeaponScope?.OnAimStop();
        aiming = false;

        if (inventory.Equip(index) is Weapon weapon)
        {
            weapon.resetPats(item);
            weapon.resetWeapon();
        }

        RefreshWeaponSetup();
        SetHolstered(false);
        characterAnimator.Restart("Unholster", layerHolster);
    }

    /// <summary>Stops whatever was being done with the held item, so that none of its clip's events reach the next one.</summary>
    private void CancelItemActions()
    {
        if (reloading)
            equippedWeapon?.GetAnimator()?.Restart(AtRest);
        ClearReloadingFlags();
        UpdateBolt(false);
        characterAnimator.Restart(AtRest, layerActions);
        characterAnimator.Restart(AtRest, layerOverlay);
        if (throwingGrenade)
            RestArms();
        reloading = inspecting = throwingGrenade = false;
    }

    private void RestArms()
    {
        characterAnimator.Restart(AtRest, layerArmLeft);
        characterAnimator.Restart(AtRest, layerArmRight);
    }

    /// <summary>The arms are put away at death and in a vehicle, and a clip that is cut short never reports its end.</summary>
    private void DropEverything()
    {
        ReleaseFire();
        ReleaseAim();
        ReleaseRun();
        CancelItemActions();
        RestArms();
        SetActiveKnife(0);
        meleeing = holstering = false;
        ApplyWaitingItemChange();
    }
}
