namespace Corvanth;

/// <summary>Fires an agent's gun at its target, whenever a clip or a cover shooter asks.</summary>
public sealed class Shoot : Component
{
    private const float AimSpeed = 100f;

    /// <summary>Health that each shot takes off what it hits, given to the gun at the start.</summary>
    public float m_HitDamage = 25f;
    /// <summary>Plays the gun's sound at each shot.</summary>
    public AudioSource? ShootAudioSource;
    /// <summary>Where the shots leave from; it turns towards a metre above the target's feet.</summary>
    public SceneObject? ShooterPoint;

    private TrevaskAI? trevask;
    private Weapon? _weapon;

    protected override void OnStart()
    {
        trevask = Get<TrevaskAI>();
        _weapon = GetInChildren<Weapon>(includeInactive: true);
        _weapon?.Enabled = true;
        _weapon?.m_DamagePerHit = m_HitDamage;
    }

    public void ShootTarget()
    {
        Log.Debug("ShootTarget");
        if (trevask?.enemyToAttack is not { } target || _weapon is null || ShooterPoint is null)
            return;

        var aim = Quaternion.LookRotation(target.Position + Vector3.Up - ShooterPoint.Position);
        ShooterPoint.Rotation = Quaternion.SlerpClamped(ShooterPoint.Rotation, aim, AimSpeed * Clock.Delta);
        ShootAudioSource?.clip = _weapon.GetAudioClipFire();
        ShootAudioSource?.Play();
        _weapon.TurretShoot(ShooterPoint);
    }
}
