/*
 * Turns the colliders around the agent into one enemyToAttack, or none. OnFrame calls VisionCheck,
 * which gathers what is near, lets SurveyHostiles list the hostiles that pass the cone and ray
 * tests, and gives the one from ChooseTarget to Consider; a pulse that lists nobody ends in
 * VisionReset. Consider may ignore the choice, fill the vision meter with it, or pass it to
 * Acquire. Acquire and SawAlertTag can run a new behaviour at once through SetState, so what that
 * behaviour reads is written before the state changes. WatchVisionMeter runs earlier in the frame
 * and so acts on the meter as the last pulse left it.
 */
namespace Corvanth;

// The vision pulse: every few frames it looks through a cone, and takes, keeps or loses a target.
public sealed partial class TrevaskAI
{
    /// <summary>What it looks for, and how far and wide it sees.</summary>
    public Vision vision = new();

    /// <summary>
    /// Refilled in place by each pulse, so one pulse weighs at most 20 colliders.
    /// </summary>
    private readonly Collider[] visionHitArr = new Collider[20];

    /// <summary>The hostiles seen in this pulse, and how many agents are after each.</summary>
    private readonly List<(Collider Hostile, int Attackers)> enemiesTargetedByAmount = [];

    private int visionCheckElapsed;
    /// <summary>
    /// Pairs the enter and leave events: Acquire runs on every pulse that keeps a target, yet
    /// raises the enter event once until VisionReset clears this.
    /// </summary>
    private bool isEnemyEnterEventRan;
    private Vector3 _groundUnderEnemy;

    // The target's point and the ground under it, as of the last pulse.
    private (Vector3 Point, Vector3 Ground)? _lastLook;
    private TrevaskBehaviour? _alertTagBehaviour;

    /// <summary>The point of the target that was nearest to its eye at the last pulse.</summary>
    public Vector3 enemyColPoint { get; private set; }

    /// <summary>To the ground under that point. Its own steps count at once, or it would overrun between two pulses.</summary>
    public float distanceToEnemySqrMag => Vector3.DistanceSquared(Object.Position, _groundUnderEnemy);

    public float distanceToEnemy => MathF.Sqrt(distanceToEnemySqrMag);

    public float captureEnemyTimeStamp { get; private set; }

    /// <summary>The target stopped being hostile, or its object went inactive.</summary>
    public bool isTargetTagChanged { get; set; }

    /// <summary>From 0 to 1: how sure it is of what it has seen.</summary>
    public float visionMeter { get; private set; }

    public float visionMeterSpeedInUse { get; private set; }
    public SceneObject? potentialEnemyToAttack { get; private set; }
    public string sawAlertTagName { get; private set; } = "";
    public Vector3 sawAlertTagPos { get; private set; }
    public SceneObject? sawAlertTagObject { get; private set; }

    /// <summary>The eye as it is set up. Behind cover it is lowered.</summary>
    public Vector3 defaultVisionPos { get; private set; }

    /// <summary>
    /// The offset is added in world axes and does not turn with the agent.
    /// </summary>
    public Vector3 Eye => Object.Position + vision.visionPosition;

    private Collider? collOfTarget { get => field.Exists ? field : null; set; }

    /// <summary>
    /// A distraction that broke into calm still counts as calm, so a target seen during it startles
    /// the agent; one that broke into alert does not.
    /// </summary>
    private bool IsUnsuspecting => state == State.normal || (state == State.distracted && previousState == State.normal);

    /// <summary>
    /// OnFrame calls this in all states but goingToCover, so a lowered eye does not outlast that
    /// state.
    /// </summary>
    public void ResetVisionPosition() => vision.visionPosition = defaultVisionPos;

    /// <summary>Looks on every (<see cref="Vision.pulseRate"/> + 1)th call.</summary>
    public void VisionCheck()
    {
        // A hit or dead agent leaves the counter where it stands. With a pulseRate of 3, the calls
        // that find 0, 1 and 2 return and the one that finds 3 looks.
        if (state is State.hit or State.death || visionCheckElapsed++ < vision.pulseRate)
            return;

        visionCheckElapsed = 0;
        isTargetTagChanged = enemyToAttack is { } target && (!vision.hostileTags.Contains(target.Tag) || !target.ActiveInTree);
        if (isTargetTagChanged)
        {
            VisionReset();
            return;
        }

        var cone = ConeOfState();
        int count =
            Physics.OverlapSphere(Object.Position, cone.sightRange, visionHitArr, vision.hostileAndAlertLayers, Triggers.Hit);
        // Slots past the count can still hold colliders from earlier pulses, so only the filled
        // part is passed on.
        var around = visionHitArr.AsSpan(0, count);
        // An early end neither takes nor drops a target.
        if (!SurveyHostiles(around, cone))
            return;

        if (enemiesTargetedByAmount.Count == 0)
            VisionReset();
        else
            Consider(collOfTarget = ChooseTarget(), around, cone);
    }

    /// <summary>Reacts to an alarming object if it is in sight, and retags it so that it alarms nobody again.</summary>
    public void SawAlertTag(SceneObject alertObj, int index)
    {
        (sawAlertTagName, sawAlertTagObject) = (alertObj.Tag, alertObj);
        sawAlertTagPos = GetSamplePosition(ValidateYPoint(alertObj.Position), Breadth(alertObj.Get<Collider>()));
        // One visible collider is enough here. The name, object and position above are recorded
        // even when this test fails.
        if (!RayCastObjectColliders(alertObj, SightLayers, minDetectionScore: 1))
            return;

        var entry = vision.alertTags[index];
        if (entry.behaviourScript is null)
            Log.Info($"Alert Tag: {sawAlertTagName} behaviour is empty so nothing will be enabled.");

        _alertTagBehaviour = entry.behaviourScript;
        // The tag changes before SetState, which may run the behaviour at once; sawAlertTagName
        // keeps the tag as it was.
        alertObj.Tag = entry.fallBackTag == "" ? SceneObject.NoTag : entry.fallBackTag;
        SetState(State.sawAlertTag);
    }

    /// <summary>
    /// The attack arm with the condition must stay above the general one, or an agent that fights
    /// without a target would never fall back to the alert cone. Distracted and spare states see as
    /// the state they interrupted did.
    /// </summary>
    private VisionCone ConeOfState() => state switch
    {
        State.normal => vision.visionDuringNormalState,
        State.attack when !vision.visionDuringAttackState.alwaysApply && !HasTarget => vision.visionDuringAlertState,
        State.attack or State.goingToCover or State.surprised => vision.visionDuringAttackState,
        State.distracted or State.spareState => previousState switch
        {
            State.attack => vision.visionDuringAttackState,
            State.hit when HasTarget => vision.visionDuringAttackState,
            State.alert or State.hit => vision.visionDuringAlertState,
            _ => vision.visionDuringNormalState,
        },
        _ => vision.visionDuringAlertState,
    };

    /// <summary>False when the pulse ends early, as a friendly agent's does at the first thing in view.</summary>
    private bool SurveyHostiles(ReadOnlySpan<Collider> around, VisionCone cone)
    {
        enemiesTargetedByAmount.Clear();
        foreach (var collider in around)
        {
            var thing = collider.Object;
            if (IsOwnOrCompanion(thing) || !IsInCone(collider.ClosestPoint(Eye), cone))
                continue;

            if (!IsFighting && state != State.spareState && vision.GetAlertTagIndex(thing.Tag) is >= 0 and int alertTag)
                SawAlertTag(thing, alertTag);
            if (friendly)
                return false;

            // A cover shooter in a fight leaves out layersToDetect, so things on those layers
            // alone don't block its view.
            var layers = IsFighting && coverShooterMode ? vision.hostileAndAlertLayers : SightLayers;
            // An object without a manager counts as -1 and so ranks ahead of one whose manager
            // lists 0 attackers.
            if (vision.hostileTags.Contains(thing.Tag) && RayCastObjectColliders(thing, layers))
                enemiesTargetedByAmount.Add((collider, thing.Get<TrevaskAIEnemyManager>()?.targetedBy.Count ?? -1));
        }

        return true;
    }

    private bool IsInCone(Vector3 point, VisionCone cone)
    {
        // The cone is split evenly about the forward direction: a coneAngle of 90 admits 45 to
        // either side.
        if (Vector3.Angle((vision.head ?? Object).Forward, point - Eye) > cone.coneAngle / 2f)
            return false;

        // Height is measured from the agent's own position, not from its eye. The upper limit can
        // lapse once it has a target, and the lower one lapses in a fight or a surprise.
        float level = point.Y - Object.Position.Y;
        bool isTooHigh = level > vision.maxSightLevel && (!HasTarget || vision.checkTargetHeight);
        bool isTooLow = level < vision.minSightLevel && vision.useMinLevel && !IsFighting && state != State.surprised;
        return !isTooHigh && !isTooLow;
    }

    private Collider ChooseTarget()
    {
        if (!HasTarget)
            return LeastCrowdedHostile();
        // The held target is kept until StopAttack allows a change, and that leave is spent on one
        // choice.
        if (!canChangeVisionTarget && collOfTarget is { } held)
            return held;

        canChangeVisionTarget = false;
        var nearest = enemiesTargetedByAmount[0].Hostile;
        foreach (var (hostile, _) in enemiesTargetedByAmount)
        {
            if (SqrDistanceTo(hostile) <= SqrDistanceTo(nearest))
                nearest = hostile;
        }

        return nearest;
    }

    // Of several with equally few attackers, the nearer of the first two.
    private Collider LeastCrowdedHostile()
    {
        var first = enemiesTargetedByAmount[0];
        Collider? second = null;
        foreach (var seen in enemiesTargetedByAmount)
        {
            // With attacker counts of 2, 1, 1 and 1, the second entry becomes first and clears the
            // runner-up, the third becomes the runner-up, and the fourth is passed over.
            if (seen.Attackers < first.Attackers)
                (first, second) = (seen, null);
            else if (seen.Attackers == first.Attackers && seen.Hostile != first.Hostile)
                second ??= seen.Hostile;
        }

        return second is not null && SqrDistanceTo(second) < SqrDistanceTo(first.Hostile) ? second : first.Hostile;
    }

    private float SqrDistanceTo(Collider hostile) => Vector3.DistanceSquared(hostile.Object.Position, Object.Position);

    private void Consider(Collider chosen, ReadOnlySpan<Collider> around, VisionCone cone)
    {
        // Returning here leaves enemyColPoint and the distance as the last accepted choice set
        // them.
        if (ignoreUnreachableEnemy && !IsPathReachable(chosen.Object.Position))
        {
            if (!IsStillIgnoring(around))
                IgnoreEnemy(chosen);
            return;
        }

        // These points come before the meter and Acquire, since FillVisionMeter reads
        // distanceToEnemy and a behaviour opened by Acquire may too.
        enemyColPoint = chosen.ClosestPoint(Eye);
        _groundUnderEnemy = ValidateYPoint(enemyColPoint);
        _lastLook = (enemyColPoint, _groundUnderEnemy);
        // Leaves the old target's queue first, because AddEnemyManager overwrites the only
        // reference to that manager.
        if (previousEnemy != chosen.Object)
            ResetEnemyManager(shouldRemoveEnemy: true);
        if (!vision.useVisionMeter || HasTarget || FillVisionMeter(chosen.Object, cone.sightRange))
            Acquire(chosen.Object);
    }

    private void Acquire(SceneObject target)
    {
        // Set before the state changes, because Surprised reads the target's position.
        enemyToAttack = target;
        (checkEnemyPosition, captureEnemyTimeStamp, visionMeter) = (Vector3.Zero, Clock.Time, 1f);
        if (!isEnemyEnterEventRan)
        {
            isEnemyEnterEventRan = true;
            vision.enemyEnterEvent.Raise();
        }

        if (IsUnsuspecting)
            Surprised();
        else if (state != State.spareState)
            TurnToAttackState();
    }

    private void VisionReset()
    {
        if (isEnemyEnterEventRan)
        {
            isEnemyEnterEventRan = false;
            // Raised while enemyToAttack is still set, so a listener can see whom it lost.
            vision.enemyLeaveEvent.Raise();
        }

        DrainVisionMeter();
        (enemyToAttack, ignoredEnemy) = (null, null);
        ResetEnemyManager(shouldRemoveEnemy: true);
    }

    /// <summary>True once it is full.</summary>
    private bool FillVisionMeter(SceneObject potentialEnemy, float currentVisionRange)
    {
        potentialEnemyToAttack = potentialEnemy;
        // Does nothing on later pulses for the same enemy, as previousEnemy already names it.
        AddEnemyManager(potentialEnemy, potentialEnemy: true);
        var speeds = vision.visionMeterSpeeds;
        // With a sight range of 20, a target at 12 fills at speedOnFullDistance, and one at 10 or
        // nearer at speedOnHalfDistance.
        visionMeterSpeedInUse =
            distanceToEnemy > currentVisionRange / 2f ? speeds.speedOnFullDistance : speeds.speedOnHalfDistance;
        visionMeter = Math.Min(1f, visionMeter + visionMeterSpeedInUse * Clock.Delta);
        if (visionMeter < 1f)
            return false;

        enemyManager?.AddTarget(this);
        enemyManager?.potentialEnemies.Remove(this);
        // Forgets the manager but stays listed with it as an attacker; with previousEnemy cleared,
        // AddEnemyManager can sign up with the same enemy again.
        ResetEnemyManager(shouldRemoveEnemy: false);
        return true;
    }

    private void DrainVisionMeter()
    {
        potentialEnemyToAttack = null;
        if (!vision.useVisionMeter)
        {
            visionMeter = 0f;
        }
        else if (!vision.dontDecrementVMOnDistract || state != State.distracted)
        {
            visionMeterSpeedInUse = vision.visionMeterSpeeds.speedOnEmpty;
            visionMeter = Math.Max(0f, visionMeter - visionMeterSpeedInUse * Clock.Delta);
        }
    }

    private void WatchVisionMeter()
    {
        if (!vision.useVisionMeter)
            return;

        // DrainVisionMeter clears potentialEnemyToAttack, so suspicion needs a candidate that has
        // not been lost since.
        bool isSuspicious = vision.distractByVMValue && visionMeter >= vision.distractIfVMReaches;
        if (isSuspicious && !HasTarget && state != State.distracted && potentialEnemyToAttack.Exists)
            Distract(potentialEnemyToAttack.Position);
        // Held full throughout a fight, so draining afterwards starts from 1.
        if (IsFighting)
            visionMeter = 1f;
    }
}
