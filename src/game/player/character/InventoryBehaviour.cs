namespace Quillmoor.Tallowrun;

/// <summary>The character's weapon objects, of which one is shown.</summary>
public abstract class InventoryBehaviour : Component
{
    public abstract int GetLastIndex();
    public abstract int GetNextIndex();
    public abstract WeaponBehaviour? GetEquipped();
    public abstract IReadOnlyList<WeaponBehaviour> GetWeapons();
    public abstract int GetEquippedIndex();
    public abstract void Init(int equippedAtStart);

    /// <summary>Returns the weapon that is shown afterwards. An index out of range changes nothing.</summary>
    public abstract WeaponBehaviour? Equip(int index);
}
