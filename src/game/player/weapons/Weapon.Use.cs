namespace Quillmoor.Tallowrun;

// What a press of the fire button does with the item.
public sealed partial class Weapon
{
    public GenericShake m_PlaceShake = new();
    public bool openShake = true;

    public override void Fire(float spreadMultiplier)
    {
        if (weaponType == WeaponType.Throwable)
            FireGremade();
        else if (weaponType == WeaponType.Tool)
            Tool();
    }

    /// <summary>Uses one of the held consumable, at the end of its clip.</summary>
    public override void OnFireEnd()
    {
        if (HeldItem is not { } item)
            return;

        if (item.CurrentInStack > 1)
            item.CurrentInStack--;
        else
            Player.DestroyEquippedItem.Try();

        if (item.FindPropertyValue("Health Change", out var health))
            Player.Health.Set(Maths.Clamp(Player.Health.Get() + health.RandomInt.RandomValue, 0f, 100f));
        if (item.FindPropertyValue("Radiation Change", out var radiation))
            Player.Radiation.Set(Player.Radiation.Get() + radiation.RandomInt.RandomValue);
        if (item.HasProperty("Bloodshed"))
            Player.Bleed.Set(0f);
    }

    private void FireGremade()
    {
        if (HeldItem is not null && Player.EquippedItemSlot.Get() is not null)
            characterBehaviour?.PlayGrenadeThrow();
    }

    private void Tool()
    {
        if (openShake)
            m_PlaceShake.Shake(0.5f);
    }
}
