using Quillmoor.Tallowrun.Legacy;

namespace Corvanth;

/// <summary>Sweeps a tank's turret from side to side, turns it on the agent's target, and fires its two guns.</summary>
public sealed class TankTurret : Component
{
    private const float SwingSeconds = 5f;

    /// <summary>Degrees within which a turn is over.</summary>
    private const float Settled = 0.5f;

    /// <summary>Metres within which a shot is heard at its full strength.</summary>
    private const float LoudWithin = 50f;

    /// <summary>The turret that turns.</summary>
    public required SceneObject TurretBody;

    /// <summary>Where it turns to as it starts.</summary>
    public Quaternion m_OpenRotation = Quaternion.Identity;

    /// <summary>The two ends of its sweep.</summary>
    public Quaternion m_MinRotation = Quaternion.Identity;

    /// <summary>The other end of its sweep.</summary>
    public Quaternion m_MaxRotation = Quaternion.Identity;

    /// <summary>Seconds between two looks at the target.</summary>
    public float m_CheckTime = 0.03f;

    /// <summary>How fast it opens, aims and sweeps: the share of the angle left that a second would take.</summary>
    public float m_AnimationSpeed = 1f;

    /// <summary>How fast it turns on the target: the share of the angle left that a second would take.</summary>
    public float m_Speed = 10f;
    /// <summary>How fast it sweeps between the two ends: the share of the angle left that a second would take.</summary>
    public float m_DSpeed = 0.1f;

    /// <summary>From the target's feet to where it aims.</summary>
    public Vector3 m_Shifting = Vector3.Up;

    /// <summary>Degrees.</summary>
    public float spread = 0.25f;

    /// <summary>Scales <see cref="spread"/>.</summary>
    public float spreadMultiplier = 1f;

    /// <summary>Metres a second.</summary>
    public float projectileImpulse = 400f;

    /// <summary>The gun's bullet.</summary>
    public Template? templateBullet;
    /// <summary>Health that each bullet takes off what it hits.</summary>
    public float m_DamageBulletPerHit = 15f;
    /// <summary>The gun's muzzle, which aims at a metre above the target's feet as it fires.</summary>
    public SceneObject? BulletShootPoint;
    /// <summary>The gun's rate of fire, in shots a minute.</summary>
    public float BulletRoundsPerMinutes = 600f;

    /// <summary>The shell. It carries its own damage, and flies where the barrel points.</summary>
    public Template? templateProjectile;

    /// <summary>The barrel's mouth.</summary>
    public SceneObject? ProjectileShootPoint;
    /// <summary>The barrel's rate of fire, in shells a minute.</summary>
    public float ProjectileRoundsPerMinutes = 600f;
    /// <summary>Played at each bullet.</summary>
    public SoundPlayer GunSound = new();
    /// <summary>Played at each shell.</summary>
    public SoundPlayer ProjectileSound = new();
    /// <summary>Metres within which it fires at its target.</summary>
    public float attackDistance = 10f;

    /// <summary>Degrees off the barrel within which it fires.</summary>
    public float attackAngle = 15f;

    private TrevaskAI? trevaskAI;
    private Quaternion tRotation = Quaternion.Identity;
    private bool _isOpening = true;
    private Countdown _swingTimer;
    private Countdown _checkTimer;
    private float BulletlastShotTime;
    private float ProjectilelastShotTime;

    /// <summary>
    /// Every look and every swing adds a pull towards <see cref="tRotation"/>, and they all last until it is reached.
    /// </summary>
    private int _pulls;

    private bool _isAiming;

    protected override void OnStart() => trevaskAI = GetInParents<TrevaskAI>();

    protected override void OnFrame()
    {
        var target = trevaskAI?.enemyToAttack;
        if (_isAiming != target is not null)
            (_isAiming, _isOpening, _pulls) = (target is not null, false, 0);

        bool isSwingDue = _swingTimer.Laps(SwingSeconds);
        if (target is null)
        {
            Sweep(isSwingDue);
            return;
        }

        Aim(target);
        var way = target.Position - Object.Position;
        if (way.Length() < attackDistance && Vector3.Angle(Object.Forward, way) < attackAngle)
            Fire(target);
    }

    private void Sweep(bool isSwingDue)
    {
        if (_isOpening)
        {
            TurretBody.LocalRotation =
                Quaternion.LerpClamped(TurretBody.LocalRotation, m_OpenRotation, Clock.Delta * m_AnimationSpeed);
            _isOpening = Quaternion.Angle(TurretBody.LocalRotation, m_OpenRotation) > Settled;
        }

        if (isSwingDue)
        {
            tRotation = tRotation == m_MinRotation ? m_MaxRotation : m_MinRotation;
            _pulls++;
        }

        TurretBody.LocalRotation = Pulled(TurretBody.LocalRotation, m_DSpeed);
    }

    private void Aim(SceneObject target)
    {
        if (_checkTimer.Laps(m_CheckTime))
        {
            tRotation = Quaternion.LookRotation(target.Position + m_Shifting - TurretBody.Position);
            _pulls++;
        }

        TurretBody.Rotation = Pulled(TurretBody.Rotation, m_Speed);
    }

    private Quaternion Pulled(Quaternion rotation, float speed)
    {
        if (Quaternion.Angle(rotation, tRotation) <= Settled)
            _pulls = 0;
        return Quaternion.LerpClamped(rotation, tRotation, 1f - MathF.Pow(1f - Maths.Clamp01(Clock.Delta * speed), _pulls));
    }

    private void Fire(SceneObject target)
    {
        if (Clock.Time - BulletlastShotTime > 60f / BulletRoundsPerMinutes)
        {
            BulletlastShotTime = Clock.Time;
            BulletShootPoint?.LookAt(target.Position + Vector3.Up);
            Launch(templateBullet, BulletShootPoint, GunSound)?.Get<Projectile>()?.projectileDamage = m_DamageBulletPerHit;
        }

        if (Clock.Time - ProjectilelastShotTime > 60f / ProjectileRoundsPerMinutes)
        {
            ProjectilelastShotTime = Clock.Time;
            Launch(templateProjectile, ProjectileShootPoint, ProjectileSound);
        }
    }

    private SceneObject? Launch(Template? template, SceneObject? muzzle, SoundPlayer sound)
    {
        if (template is null || muzzle is null)
            return null;

        var stray = Dice.InsideSphere * (spread * spreadMultiplier);
        var shot = template.Create(muzzle.Position, muzzle.Rotation * Quaternion.Euler(stray.X, stray.Y, 0f));
        shot.Get<Body>()?.Velocity = shot.Forward * projectileImpulse;
        muzzle.GetInChildren<Particles>()?.Play();
        sound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position, minDistance: LoudWithin);
        return shot;
    }
}
