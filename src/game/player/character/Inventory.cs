/*
 * Keeps at most one weapon object active. Init comes first: it collects the children, switches
 * them off and equips the starting one, after which Equip swaps them.
 */
namespace Quillmoor.Tallowrun;

/// <summary>Has a child for each item that can be held, named like the item, and "Empty" for bare hands.</summary>
public sealed class Inventory : InventoryBehaviour
{
    private List<WeaponBehaviour> weapons = [];
    private WeaponBehaviour? equipped;
    private int equippedIndex = -1;

    /// <summary>
    /// Wraps round without equipping: of 4 weapons, index 2 gives 1, and 0 gives 3. With no weapons
    /// it gives -1, which Equip ignores.
    /// </summary>
    public override int GetLastIndex() => equippedIndex > 0 ? equippedIndex - 1 : weapons.Count - 1;
    public override int GetNextIndex() => equippedIndex < weapons.Count - 1 ? equippedIndex + 1 : 0;
    public override WeaponBehaviour? GetEquipped() => equipped;
    public override IReadOnlyList<WeaponBehaviour> GetWeapons() => weapons;
    public override int GetEquippedIndex() => equippedIndex;

    public override void Init(int equippedAtStart)
    {
        weapons = GetAllInChildren<WeaponBehaviour>(includeInactive: true);
        foreach (var weapon in weapons)
            weapon.Object.Active = false;
        Equip(equippedAtStart);
    }

    public override WeaponBehaviour? Equip(int index)
    {
        // The weapon already in hand is left alone too, so its object is not switched off and on
        // again.
        if (index < 0 || index >= weapons.Count || index == equippedIndex)
            return equipped;

        equipped?.Object.Active = false;
        equippedIndex = index;
        equipped = weapons[index];
        equipped.Object.Active = true;
        return equipped;
    }
}
