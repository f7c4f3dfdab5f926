using Quillmoor.Tallowrun;

namespace Corvanth.AI;

/// <summary>A creature whose attack is a shot from the automatic weapon that it carries.</summary>
public sealed class AIShooterSettings : AISettings
{
    private const float AimSpeed = 100f;

    /// <summary>The parameter "Body" for a level shot. It grows with a shot upwards and falls with one downwards.</summary>
    private const float LevelAim = 0.1f;

    /// <summary>Plays the weapon's sound at each shot.</summary>
    public AudioSource? ShootAudioSource;

    /// <summary>The least seconds from one reload to the next.</summary>
    public float reloadTime = 3f;

    /// <summary>Where the shots leave from.</summary>
    public required SceneObject ShooterPoint;

    private Weapon? _weapon;
    private float lastShotTime;
    private float lastReloadTime;

    protected override void OnStart()
    {
        base.OnStart();
        _weapon = GetInChildren<Weapon>();
        if (_weapon is null)
            Log.Error($"{this} carries no weapon.");
        else
            _weapon.m_DamagePerHit = m_HitDamage;
    }

    protected override void OnAnimationDamage()
    {
        if (!_weapon.Exists || VictimInReach() is not { } victim)
            return;

        if (!_weapon.HasAmmunition())
            Reload(_weapon);
        else if (_weapon.IsAutomatic() && Clock.Time - lastShotTime > 60f / _weapon.GetRateOfFire())
            Shoot(_weapon, victim.Object.Position);
    }

    private void Reload(Weapon weapon)
    {
        if (Clock.Time - lastReloadTime <= reloadTime)
            return;

        weapon.Reload();
        weapon.SetAmmunitionCurrent(weapon.GetAmmunitionTotal());
        lastReloadTime = Clock.Time;
    }

    private void Shoot(Weapon weapon, Vector3 target)
    {
        var way = target - Object.Position;
        float elevation = MathF.CopySign(Vector3.Angle(way, way with { Y = 0f }), way.Y);
        Animation.SetFloat(HelpStrings.AI.ANIMATOR_PARAM_BODY, elevation / 180f + LevelAim);

        var aim = Quaternion.LookRotation(target + Vector3.Up - ShooterPoint.Position);
        ShooterPoint.Rotation = Quaternion.Slerp(ShooterPoint.Rotation, aim, Math.Min(Clock.Delta * AimSpeed, 1f));
        ShootAudioSource?.clip = weapon.GetAudioClipFire();
        ShootAudioSource?.Play();
        weapon.TurretShoot(ShooterPoint);
        lastShotTime = Clock.Time;
    }
}
