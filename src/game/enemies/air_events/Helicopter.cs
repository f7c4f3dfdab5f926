namespace Corvanth;

/// <summary>
/// Tours its spawner's points and hunts the player it finds. It never stops, so it circles whatever it flies at.
/// </summary>
public sealed partial class Helicopter : EntityBehaviour
{
    private const float ClimbSpeed = 5f;

    /// <summary>It keeps between its height and this much less.</summary>
    private const float HeightBand = 20f;

    private const float ArrivalDistance = 10f;
    private const float SecondsAtEachPoint = 60f;
    private const float GroundSearchRange = 1000f;

    /// <summary>Metres a second on its tour.</summary>
    public float patrolSpeed = 10f;
    /// <summary>Metres above the ground at which it tours.</summary>
    public float PatrolHeight = 100f;
    /// <summary>How fast it turns to its next point, as the share of the turn made in a second.</summary>
    public float PatrolFaceSpeed = 0.1f;
    /// <summary>Metres, measured level, within which it finds a player to hunt.</summary>
    public float FindRange = 100f;

    /// <summary>Seconds from one look at the ground's height to the next.</summary>
    public float m_SpawnInterval = 0.5f;

    private List<Vector3> patrolPoints = [];
    private DelayedCall? _loopEnd;
    private float Speed, FlyHeight, FaceSpeed = 0.1f, NavHeight;

    public PlayerEventHandler? target { get; private set; }

    private static LayerMask Sought => LayerMask.Of("Player");

    public int currentPatrolIndex { get; private set; }

    protected override void OnStart()
    {
        Entity.ChangeHealth.AddListener(OnChange);
        patrolPoints = Scene.Find<HelicopterSpawns>()?.Points ?? [];
        Run(Streaming.Repeat(GetNavPoint, m_SpawnInterval));
    }

    protected override void OnFrame()
    {
        if (target.Exists)
            Hunt(target.Object);
        else if (patrolPoints.Count > 0)
            Patrol(patrolPoints[currentPatrolIndex]);

        CheckHeight();
        Flight.Advance(Object, Speed);
    }

    // A wreck stays to be stripped, and has no more interest in the player.
    protected override void OnDisable()
    {
        _loopEnd?.Cancel();
        StopRoutines();
        OnTargetDeath();
    }

    private float LevelDistanceTo(Vector3 point) => (point - Object.Position).Flat.Length();

    private void Patrol(Vector3 point)
    {
        (Speed, FlyHeight, FaceSpeed) = (patrolSpeed, PatrolHeight, PatrolFaceSpeed);
        Flight.FaceTarget(Object, point, FaceSpeed);
        if (_loopEnd is not { IsPending: true } && LevelDistanceTo(point) <= ArrivalDistance)
            _loopEnd = After(SecondsAtEachPoint, LoopEnd);
        FindTarget();
    }

    private void LoopEnd()
    {
        currentPatrolIndex = (currentPatrolIndex + 1) % patrolPoints.Count;
        if (currentPatrolIndex == 0)
            Object.Remove();
    }

    private void FindTarget()
    {
        PlayerEventHandler player = GameController.LocalPlayer;
        if (!player.Exists || player.Object.Tag != "Player" || player.Health.Get() <= 0f)
            return;
        if (!Physics.AnyInSphere(Object.Position, FindRange, Sought, Triggers.Hit) || IsOccluded(Object, player.Object))
            return;

        LastRocketTime = Clock.Time;
        Acquire(player);
    }

    private void OnChange(HealthEventData change)
    {
        if (IsLive && target is null && GameController.LocalPlayer.Exists)
            Acquire(GameController.LocalPlayer);
    }

    private void Acquire(PlayerEventHandler player)
    {
        target = player;
        player.Death.AddListener(OnTargetDeath);
    }

    private void OnTargetDeath()
    {
        target?.Death.RemoveListener(OnTargetDeath);
        target = null;
    }

    // Hit boxes belong to the two ends of the line, so they never block it. A vehicle hides the player who sits in it.
    private static bool IsOccluded(SceneObject start, SceneObject end) => Physics.CastLine(
        start.Position + Vector3.Down, end.Position + Vector3.Up, out _,
        ~((LayerMask)start.Layer | end.Layer | LayerMask.Of("Hitbox", "Projectile", "Own Body", "Boundary")));

    private void GetNavPoint() => NavHeight = Navigation.NearestPoint(Object.Position, GroundSearchRange)?.Y ?? NavHeight;

    private void CheckHeight()
    {
        float height = Object.Position.Y - NavHeight;
        if (height > FlyHeight)
            Object.Position -= Object.Up * Flight.Step(ClimbSpeed);
        else if (height < FlyHeight - HeightBand)
            Object.Position += Object.Up * Flight.Step(ClimbSpeed);
    }
}
