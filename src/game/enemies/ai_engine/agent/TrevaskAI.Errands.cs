namespace Corvanth;

// What can be asked of it while it isn't fighting: to go somewhere, to stand still, to look into a noise.
public sealed partial class TrevaskAI
{
    /// <summary>Noises can distract it; when off, it ignores them.</summary>
    public bool canDistract = true;

    /// <summary>A noise meant for one agent goes to the highest.</summary>
    public float priorityLevel = 50f;

    /// <summary>A further noise switches the distracted behaviour off and on again.</summary>
    public bool turnOnEveryDistraction = true;

    /// <summary>A noise makes it alert as well.</summary>
    public bool turnAlertOnDistract;
    /// <summary>Speaks as a noise distracts it, unless the noise asks for silence.</summary>
    public bool playDistractedAudios;

    /// <summary>Where the present state wants to go.</summary>
    public Vector3 endDestination { get; private set; }

    /// <summary>A place given by <see cref="MoveToLocation"/> is still to be reached.</summary>
    public bool movedToLocation { get; set; }

    /// <summary>Such a place was dropped, so the patrol needs another.</summary>
    public bool ignoreMoveToLocation { get; set; }

    public bool stayAlertUntilPos { get; set; }
    public bool stayIdle { get; set; }
    public bool isIdle { get; set; }

    private bool CanStandIdle => IsPatrolling || state == State.distracted;

    public void MoveToLocation(Vector3 location, bool randomize = false)
    {
        if (!IsPatrolling)
            return;

        endDestination = randomize ? RandomSpherePoint(location) : ValidateYPoint(location);

        // So that the patrol takes up the waypoint that it was making for.
        if (!randomize && waypointIndex >= 0 && !movedToLocation)
            waypointIndex--;
        (stayAlertUntilPos, movedToLocation, stayIdle) = (true, true, false);
    }

    public void IgnoreMoveToLocation()
    {
        if (movedToLocation)
            (movedToLocation, ignoreMoveToLocation, stayAlertUntilPos) = (false, true, false);
    }

    public void StayIdle()
    {
        if (CanStandIdle)
            stayIdle = true;
        else
            Log.Info("StayIdle() only works when the AI is in normal, alert and distracted states.");
    }

    public void IgnoreStayIdle()
    {
        PatrolBehaviour? patrol = state == State.normal ? Get<NormalStateBehaviour>() : Get<AlertStateBehaviour>();
        patrol?.ForceMove();
        stayIdle = false;
    }

    public bool IsIdle() => CanStandIdle && isIdle;

    public void Distract(Vector3 location, bool playAudio = true)
    {
        if (!canDistract || !TakesOrders || companionMode || state is State.attack or State.hit)
            return;

        var point = GetSamplePosition(ValidateYPoint(location), navmeshAgent.height * 2f);
        if (point == Vector3.Zero || IsSamePoint(point, endDestination))
            return;

        if (turnAlertOnDistract)
            SetState(State.alert);

        if (state != State.distracted)
        {
            previousState = state == State.returningToAlert ? State.alert : state;
            if (playAudio && playDistractedAudios)
                Speak(AudioScriptable.AudioType.Distracted);
        }
        else if (turnOnEveryDistraction && distractedStateBehaviour is { } behaviour)
        {
            behaviour.Enabled = false;
            behaviour.Enabled = true;
        }

        endDestination = point;
        if (vision.overrideVMValueOnDistract)
            visionMeter = Math.Max(visionMeter, vision.vmValueOnDistract);
        SetState(State.distracted);
    }
}
