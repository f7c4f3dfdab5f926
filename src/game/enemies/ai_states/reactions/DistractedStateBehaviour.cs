using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>An agent that has heard a noise turns to it, walks over, looks about and goes back to what it was doing.</summary>
public sealed class DistractedStateBehaviour : SearchingBehaviour
{
    private const int SearchPointTries = 25;
    private const float WalkBlend = 0.25f;

    /// <summary>Seconds before it turns to the noise.</summary>
    public float timeToReact = 0.2f;

    /// <summary>Without this it only turns to look.</summary>
    public bool checkLocation = true;

    /// <summary>Seconds that it stands facing the noise before it sets off.</summary>
    public float timeBeforeMovingToLocation = 1f;
    /// <summary>Played as it looks about on arriving.</summary>
    public string checkAnim = "";
    /// <summary>Seconds of the fade into standing and looking about.</summary>
    public float checkAnimT = 0.25f;

    /// <summary>Seconds that it looks about on arriving.</summary>
    public float timeToCheck = 5f;

    /// <summary>Goes somewhere within <see cref="randomizeRadius"/> of the noise, so that a group spreads out.</summary>
    public bool randomizePoint;

    /// <summary>Metres round the noise within which it may go, counted along the way that it walks.</summary>
    public float randomizeRadius = 5f;
    /// <summary>Speaks as it arrives to look about.</summary>
    public bool playAudioOnCheckLocation;

    private NormalStateBehaviour? normalStateBehaviour;
    private AlertStateBehaviour? alertStateBehaviour;
    private Countdown _timeToReact;
    private Countdown _timeBeforeMovingToLocation;
    private Countdown _timeToCheck;
    private bool turnedToLocation;
    private bool playedLocationAudio;
    private Vector3 distractionPoint;
    private Vector3 lastPoint;

    protected override bool GivesUpWhenBlocked => false;

    /// <summary>The patrol that it interrupted, whose gait it keeps.</summary>
    private PatrolBehaviour? Patrol => trevask.previousState == State.normal ? normalStateBehaviour : alertStateBehaviour;

    public override void Main()
    {
        if (trevask.turnAlertOnDistract && alertStateBehaviour is null)
            trevask.SetState(State.normal);
        else if (trevask.stayIdle && !isSearching)
            ReachedDistractionLocation();
        else if (Patrol is not { } patrol)
            Resume();
        else if (BypassesLink())
            GiveUpAtLink();
        else if (FindPoint() && HasTurned(patrol) && _timeBeforeMovingToLocation.Reaches(timeBeforeMovingToLocation))
            Investigate(patrol.Pace with { AnimT = WalkBlend });
    }

    protected override void OnFirstOpen()
    {
        normalStateBehaviour = Get<NormalStateBehaviour>();
        alertStateBehaviour = Get<AlertStateBehaviour>();
        if (normalStateBehaviour is null)
        {
            Log.Info("Distracted State Behaviour tried to get Normal State Behaviour component but found nothing. " +
                "It's important to set it manually to get the movement and turning animations and speeds.");
        }
    }

    // It stops in its tracks, rather than go on treading on the spot.
    protected override void OnOpen()
    {
        if (Patrol is { FirstIdleAnim: not "" } patrol)
            Play(patrol.FirstIdleAnim, checkAnimT);
    }

    protected override void OnClose()
    {
        (_timeToReact, _timeBeforeMovingToLocation, _timeToCheck) = (default, default, default);
        (turnedToLocation, playedLocationAudio, lastPoint) = (false, false, Vector3.Zero);
        StopSearch();
        trevask.NextPatrolPoint();
    }

    protected override Vector3 ChooseSearchPoint()
    {
        var centre = distractionPoint == Vector3.Zero ? Object.Position : distractionPoint;
        var point = trevask.RandomSpherePoint(centre, SearchRange);
        for (int tries = 1; tries < SearchPointTries && !IsFitToSearch(point); tries++)
            point = trevask.RandomSpherePoint(centre, SearchRange);
        return point;
    }

    /// <summary>False when a random point was no good, and must be drawn again.</summary>
    private bool FindPoint()
    {
        var noise = trevask.endDestination;
        if (noise == lastPoint)
            return true;

        distractionPoint = randomizePoint ? trevask.RandomSpherePoint(noise, Dice.Value * randomizeRadius) : noise;
        if (distractionPoint == Vector3.Zero ||
            (randomizePoint && trevask.CalculateCornersDistanceFrom(noise, distractionPoint) > randomizeRadius))
        {
            return false;
        }

        lastPoint = noise;
        return true;
    }

    private bool HasTurned(PatrolBehaviour patrol)
    {
        if (turnedToLocation || !_timeToReact.Reaches(timeToReact))
            return turnedToLocation;

        var turns = trevask.waypoints;
        var (left, right) = turns.useTurnAnims
            ? (turns.leftTurnAnimNormal, turns.rightTurnAnimNormal)
            : (patrol.FirstIdleAnim, patrol.FirstIdleAnim);
        turnedToLocation = trevask.TurnTo(distractionPoint, left, right);
        if (turnedToLocation)
            Play(patrol.FirstIdleAnim, checkAnimT);
        return turnedToLocation;
    }

    private void Investigate(in Pace pace)
    {
        if (isSearching)
        {
            if (Search(pace))
                Finish();
        }
        else if (!checkLocation)
        {
            Resume();
        }
        else
        {
            trevask.isIdle = trevask.MoveToOrGiveUp(distractionPoint, pace);
            if (trevask.isIdle)
                ReachedDistractionLocation();
        }
    }

    private void GiveUpAtLink()
    {
        if (checkLocation)
            ReachedDistractionLocation();
        else
            Resume();
    }

    private void ReachedDistractionLocation()
    {
        if (playAudioOnCheckLocation && !playedLocationAudio)
            trevask.Speak(AudioType.DistractionCheckLocation);
        playedLocationAudio = true;

        Play(checkAnim, checkAnimT);
        if (!_timeToCheck.Reaches(timeToCheck))
            return;

        if (searchLocationRadius && !trevask.stayIdle)
            StartSearch();
        else
            Finish();
    }

    private void Finish()
    {
        trevask.stayIdle = false;
        Resume();
    }

    private void Resume() => trevask.SetState(trevask.previousState);
}
