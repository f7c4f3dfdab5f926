using Quillmoor.Tallowrun.Legacy;

namespace Corvanth;

// The gun, and between its spells a run with rockets. Times are in seconds and ranges are measured level.
public sealed partial class Helicopter
{
    /// <summary>Metres a second while it hunts.</summary>
    public float AttackSpeed = 40f;
    /// <summary>Metres above the ground at which it hunts.</summary>
    public float AttackHeight = 50f;
    /// <summary>How fast it turns to its prey while hunting, as the share of the turn made in a second.</summary>
    public float AttackFaceSpeed = 1f;
    /// <summary>Metres within which its gun fires.</summary>
    public float AttackRange = 50f;
    /// <summary>Seconds between shots of the gun.</summary>
    public float AttackInterval = 0.1f;
    /// <summary>One of them is played at each shot.</summary>
    public SoundPlayer GunSound = new();
    /// <summary>What the gun fires.</summary>
    public Template? AttackBullet;
    /// <summary>Where the gun's shots leave, and which way.</summary>
    public required SceneObject AttackPoint;
    /// <summary>Turned towards the prey as it fires.</summary>
    public required SceneObject AttackGun;
    /// <summary>Plays the gun's sound.</summary>
    public AudioSource? GunSource;

    /// <summary>Of bullets and rockets alike.</summary>
    public float AttackDamage = 15f, AttackImpulse = 400f;

    /// <summary>It gives up on a target at which it has not been able to shoot for this long.</summary>
    public float AttackLeave = 60f;

    /// <summary>Seconds between the ends of two rocket runs.</summary>
    public float RocketTime = 30f;
    /// <summary>Metres within which it fires its rockets.</summary>
    public float RocketDistance = 20f;
    /// <summary>How fast it turns in for a run, in the same way as while hunting.</summary>
    public float RocketFaceSpeed = 5f;

    /// <summary>How far out it flies before turning in for a run.</summary>
    public float RocketattackRange = 200f;

    /// <summary>Seconds between salvoes.</summary>
    public float RocketShootInterval = 0.5f;
    /// <summary>Salvoes in a run.</summary>
    public int RocketShootCount = 5;
    /// <summary>What each pod fires.</summary>
    public Template? RocketBullet;
    /// <summary>The pods, each aimed at the prey as it fires.</summary>
    public List<SceneObject> RocketShootPoint = [];
    /// <summary>One of them is played at each salvo.</summary>
    public SoundPlayer RocketSound = new();
    /// <summary>Plays the rockets' sound.</summary>
    public AudioSource? RocketSource;

    /// <summary>A run has begun; it holds until its last salvo.</summary>
    public readonly Value<bool> OutattackRange = new(false);

    public readonly Value<bool> CanRocket = new(false);

    private float AttackLastTime, LastRocketTime, RocketShootLastTime;
    private int RocketShootCountNow;

    private void Hunt(SceneObject prey)
    {
        float distance = LevelDistanceTo(prey.Position);
        CanRocket.Set(Clock.Time - LastRocketTime > RocketTime);
        if (CanRocket.Get())
        {
            FlyRocketRun(prey, distance);
            return;
        }

        (Speed, FlyHeight, FaceSpeed) = (AttackSpeed, AttackHeight, AttackFaceSpeed);
        Flight.FaceTarget(Object, prey.Position, FaceSpeed);
        if (distance <= AttackRange)
            Attack(prey);
    }

    private void FlyRocketRun(SceneObject prey, float distance)
    {
        FaceSpeed = RocketFaceSpeed;
        if (distance >= RocketattackRange)
            OutattackRange.Set(true);
        if (!OutattackRange.Get())
            return;

        Flight.FaceTarget(Object, prey.Position, FaceSpeed);
        if (distance <= RocketDistance)
            ShootRocket(prey);
    }

    private void Attack(SceneObject prey)
    {
        if (Clock.Time - AttackLastTime > AttackInterval && !IsOccluded(Object, prey))
        {
            var aim = Quaternion.LookRotation(prey.Position + Vector3.Up - AttackGun.Position);
            AttackGun.Rotation = Quaternion.SlerpClamped(AttackGun.Rotation, aim, Clock.Delta * 100f);
            GunSound.Play(ItemSelectionMethod.Randomly, GunSource);
            AttackLastTime = Clock.Time;
            Launch(AttackBullet, AttackPoint);
        }

        if (Clock.Time - AttackLastTime > AttackLeave)
            OnTargetDeath();
    }

    private void ShootRocket(SceneObject prey)
    {
        if (Clock.Time - RocketShootLastTime <= RocketShootInterval)
            return;

        foreach (SceneObject pod in RocketShootPoint)
        {
            pod.LookAt(prey.Position);
            Launch(RocketBullet, pod);
        }

        RocketSound.Play(ItemSelectionMethod.Randomly, RocketSource);
        RocketShootLastTime = Clock.Time;
        if (++RocketShootCountNow < RocketShootCount)
            return;

        (LastRocketTime, RocketShootCountNow) = (Clock.Time, 0);
        OutattackRange.Set(false);
    }

    private void Launch(Template? missile, SceneObject from)
    {
        SceneObject? shot = missile?.Create(from.Position, from.Rotation);
        shot?.Get<Body>()?.Velocity = from.Forward * AttackImpulse;
        shot?.Get<Projectile>()?.projectileDamage = AttackDamage;
    }
}
