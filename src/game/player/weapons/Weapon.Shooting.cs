using Quillmoor.Tallowrun.Legacy;

namespace Quillmoor.Tallowrun;

// Shots, from the player's eye or from the barrel of a turret or an enemy.
public sealed partial class Weapon
{
    /// <summary>Projectiles to a shot, which share its damage.</summary>
    public int shotCount = 1;

    /// <summary>The most degrees that a projectile strays.</summary>
    public float spread = 0.25f;

    /// <summary>Metres a second.</summary>
    public float projectileImpulse = 400f;

    /// <summary>
    /// What each projectile carries. The player's weapons take it from their item; others keep what they are given.
    /// </summary>
    public float m_DamagePerHit = 15f;

    /// <summary>Where <see cref="TurretShoot"/> is heard from. The player's shots are sounded by the arms.</summary>
    public AudioSource? shotSource;

    private SceneObject? Shooter => GetInParents<EntityEventHandler>(includeInactive: true)?.Object;

    private SceneObject playerCamera => characterBehaviour!.GetCameraWorld().Object;

    /// <summary>Fires along an object's forward axis, loaded or not: the caller keeps its own count of rounds.</summary>
    public void TurretShoot(SceneObject shootPoint, float spreadMultiplier = 1f)
    {
        Discharge();
        shotSource?.PlayOneShot(GetAudioClipFire(), 1f);
        Launch(shootPoint, spreadMultiplier);
    }

    private void FireShoot(SavableItem item, float spreadMultiplier)
    {
        Discharge();
        item.GetPropertyValue("Current Ammo")?.SetInt(ammunitionCurrent);
        m_DamagePerHit = shotCount > 0 ? DamageOf(item) / shotCount : 0;
        Launch(playerCamera, spreadMultiplier);
        Durability();
    }

    private void Discharge()
    {
        animator?.Restart("Fire");
        ammunitionCurrent = Maths.Clamp(ammunitionCurrent - 1, 0, GetAmmunitionTotal());
        if (ammunitionCurrent == 0)
            SetSlideBack(1);
        muzzleBehaviour?.Effect();
    }

    private void Launch(SceneObject from, float spreadMultiplier)
    {
        for (int shot = 0; shot < shotCount && prefabProjectile is not null; shot++)
        {
            var stray = from.ToWorldDirection(Dice.InsideSphere with { Z = 0f } * spread * spreadMultiplier);
            var facing = Quaternion.Euler(from.EulerAngles + stray);
            var launched = prefabProjectile.Get<Projectile>() is { inlay: false }
                ? Engine.Get<Shelves>().Take(prefabProjectile, from.Position, facing)
                : prefabProjectile.Create(from.Position, facing);
            if (launched.Get<Projectile>() is { } projectile)
            {
                (projectile.Shooter, projectile.projectileDamage) = (Shooter, m_DamagePerHit);
                projectile.Fly();
            }

            launched.Get<Body>()?.Velocity = launched.Forward * projectileImpulse;
        }
    }
}
