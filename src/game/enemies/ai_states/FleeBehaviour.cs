using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>Put in an agent's attack slot, this makes it run instead: away, to a set place, or round and round.</summary>
public sealed class FleeBehaviour : StateBehaviour, IValidated
{
    private const int FramesBetweenMeasurings = 5;
    private const int RandomPointTries = 5;

    /// <summary>Runs from one random point to the next without end, noticing nothing.</summary>
    public bool runAroundMode;

    /// <summary>Metres that it wants between itself and the danger; also how far off its random points lie.</summary>
    public float distanceRun = 10f;

    /// <summary>Metres a second as it runs.</summary>
    public float moveSpeed = 5f;
    /// <summary>Turning rate as it runs: the share of the turn left that it turns each second.</summary>
    public float turnSpeed = 5f;
    /// <summary>Played as it runs.</summary>
    public string moveAnim = "";
    /// <summary>Seconds of the fade into running.</summary>
    public float moveAnimT = 0.25f;

    /// <summary>Runs to <see cref="setPosition"/>, a point in the world, and raises <see cref="reachEvent"/> there.</summary>
    public bool goToPosition;

    /// <summary>Where it runs to, in the world; zero means where it was placed.</summary>
    public Vector3 setPosition;
    /// <summary>Raised as it gets to <see cref="setPosition"/>.</summary>
    public EventList reachEvent = new();
    /// <summary>May cry out as it starts to flee.</summary>
    public bool playAudio;

    /// <summary>Without this it cries out half the time.</summary>
    public bool alwaysPlayAudio;

    private SceneObject? lastEnemy;
    private bool isMoving;
    private float cornersDist;
    private int _framesElapsed;
    private LayerMask savedVisionLayers;
    private bool savedMovementTurningState;
    private bool savedAudioManagerState;

    public Vector3 fleeingTo { get; private set; }

    public override void Main()
    {
        lastEnemy = trevask.enemyToAttack ?? lastEnemy;
        if (runAroundMode)
            RunAround();
        else if (lastEnemy.Exists)
            Flee(lastEnemy);
        else
            trevask.SetState(State.alert);
    }

    public void Validate(Corrections corrections)
    {
        if (goToPosition && setPosition == Vector3.Zero)
            corrections.Set(ref setPosition, Object.Position);
    }

    protected override void OnOpen()
    {
        _framesElapsed = FramesBetweenMeasurings;
        if (runAroundMode)
            DisableTrevaskProperties();
        trevask.isFleeing = true;
        if (playAudio)
            trevask.MaybeSpeak(AudioType.Fleeing, alwaysPlayAudio);
    }

    protected override void OnClose()
    {
        // A hit doesn't end the flight.
        if (trevask.state != State.hit)
            (lastEnemy, isMoving, trevask.isFleeing) = (null, false, false);
        if (runAroundMode)
            ReturnTrevaskProperties();
    }

    private void Flee(SceneObject danger)
    {
        var away = Object.Position - danger.Position;
        if (goToPosition)
            RunToPosition();
        else if (isMoving)
            Move(fleeingTo);
        else if (away.Length() >= distanceRun && !trevask.HasTarget)
            trevask.SetState(State.alert);
        else if (trevask.IsPathReachable(Object.Position + away))
            Move(Object.Position + away);
        else
            Move(trevask.RandomSpherePoint(Object.Position, distanceRun));
    }

    private void RunToPosition()
    {
        if (++_framesElapsed >= FramesBetweenMeasurings)
        {
            _framesElapsed = 0;
            if (!trevask.IsPathReachable(setPosition))
            {
                trevask.SetState(State.alert);
                return;
            }

            cornersDist = trevask.CalculateCornersDistanceFrom(Object.Position, setPosition);
        }

        if (cornersDist > 2f * trevask.navmeshAgent.radius)
            Move(setPosition);
        else
            isMoving = false;
        if (isMoving || !trevask.isPathReachable)
            return;

        reachEvent.Raise();
        trevask.SetState(State.alert);
    }

    private void RunAround()
    {
        for (int tries = 0; !isMoving && tries < RandomPointTries; tries++)
        {
            fleeingTo = trevask.RandomSpherePoint(Object.Position, distanceRun);
            isMoving = trevask.IsPathReachable(fleeingTo);
        }

        Move(fleeingTo);
    }

    private void Move(Vector3 point)
    {
        fleeingTo = point;
        isMoving = !trevask.MoveToOrGiveUp(point, new Pace(moveSpeed, turnSpeed, moveAnim, moveAnimT));
    }

    private void DisableTrevaskProperties()
    {
        (savedVisionLayers, trevask.vision.hostileAndAlertLayers) = (trevask.vision.hostileAndAlertLayers, LayerMask.None);
        (savedMovementTurningState, trevask.waypoints.useMovementTurning) = (trevask.waypoints.useMovementTurning, false);
        savedAudioManagerState = trevask.audioManager?.CheckAgent(trevask) ?? false;
        trevask.audioManager?.RemoveFromManager(trevask);
    }

    private void ReturnTrevaskProperties()
    {
        trevask.vision.hostileAndAlertLayers = savedVisionLayers;
        trevask.waypoints.useMovementTurning = savedMovementTurningState;
        if (savedAudioManagerState)
            trevask.audioManager?.AddToManager(trevask);
    }
}
