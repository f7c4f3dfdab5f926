namespace Quillmoor.Tallowrun;

// What a press of the fire button does with the item, and how the item wears.
public sealed partial class Weapon
{
    /// <summary>The impulse of a blow.</summary>
    public float m_ImpactForce = 15f;

    /// <summary>Which of a surface's sounds a blow makes.</summary>
    public SoundType m_SoundType;

    /// <summary>How the player's view shakes at each blow or use, by the strength of that use.</summary>
    public GenericShake m_PlaceShake = new();
    /// <summary>Whether the view shakes at all.</summary>
    public bool openShake = true;

    /// <summary>
    /// Made where a gathering tool strikes what it gathers nothing from, and harms nothing, other than the ground: the tool
    /// rings off it with sparks, so that a rock that gives no stone says so.
    /// </summary>
    public Template? glanceEffect;

    private static readonly string[] Gathers = ["Tree Gather", "Ore Gather", "Flesh Gather"];

    /// <summary>Metres back along the view from the point struck: a boulder's collider lies a little inside its picture.</summary>
    private const float GlanceLift = 0.3f;

    private SavableItem? _itemInUse;

    public override void Fire(float spreadMultiplier)
    {
        if (HeldItem is not { } item)
            return;

        switch (weaponType)
        {
            case WeaponType.Gun when muzzleBehaviour is not null: FireShoot(item, spreadMultiplier); break;
            case WeaponType.Melee: FireMelee(item); break;
            case WeaponType.Consumable: _itemInUse = item; break;
            case WeaponType.Throwable: FireGremade(); break;
            case WeaponType.FluidGiver: GiveFluid(item); break;
            case WeaponType.Tool: Shake(0.5f); break;
        }
    }

    /// <summary>Uses one of a consumable at the end of its clip, if it is still the one that was begun.</summary>
    public override void OnFireEnd()
    {
        if (HeldItem is not { } item || item != _itemInUse)
            return;

        _itemInUse = null;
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

    /// <summary>Wears the held item by one point, and breaks it with its last.</summary>
    public void Durability()
    {
        if (HeldItem?.GetPropertyValue("Durability") is not { } durability)
            return;

        durability.SetFloat(durability.Float.Current - 1f);
        if (durability.Float.Current <= 0f)
            Player.DestroyEquippedItem.Try();
    }

    /// <summary>Whether the inventory holds a tenth of everything in a recipe, which is what a repair costs.</summary>
    public static bool HasRequiredItems(Recipe recipe) => recipe.RequiredItems.All(
        need => InventoryController.Instance.GetItemCount(need.Name) >= Maths.RoundToInt(need.Amount * 0.1f));

    private void FireMelee(SavableItem item)
    {
        if (Swing(shake: 1f) is not { } target)
            return;

        if (item.HasProperty("Tool Building"))
            target.Find<IRepairable>()?.Repair();
        else
            Strike(target, item);
    }

    private void GiveFluid(SavableItem item)
    {
        if (Swing(shake: 0.1f) is { } target)
            Strike(target, item);
    }

    private RaycastData? Swing(float shake)
    {
        Shake(shake);
        return Blow.Land(Player, m_SoundType);
    }

    private void Strike(RaycastData target, SavableItem item)
    {
        m_DamagePerHit = DamageOf(item);
        var blow = Blow.Against(target, m_DamagePerHit, Player, playerCamera.Forward, m_ImpactForce);
        var hurt = target.GameObject.Get<IDamageable>();
        if (item.HasProperty("Damage"))
            hurt?.ReceiveDamage(blow);
        bool gathered = target.Find<MineableObject>()?.OnToolHit(blow, item) ?? false;
        if (!gathered && hurt is null or MineableObject && !IsGround(target) && Gathers.Any(item.HasProperty))
            glanceEffect?.Create(target.HitInfo.Point - playerCamera.Forward * GlanceLift, Quaternion.LookRotation(target.HitInfo.Normal));
        Durability();
    }

    // Bare ground answers a blow as its surface does, with its own knock and burst; it isn't the wrong thing to strike.
    private static bool IsGround(RaycastData target) => target.HitInfo.Collider is TerrainCollider;

    private static int DamageOf(SavableItem item) => item.GetPropertyValue("Damage")?.Int.Current ?? 0;

    private void FireGremade()
    {
        if (Player.EquippedItemSlot.Get() is not null)
            characterBehaviour?.PlayGrenadeThrow();
    }

    private void Shake(float strength)
    {
        if (openShake)
            m_PlaceShake.Shake(strength);
    }
}
