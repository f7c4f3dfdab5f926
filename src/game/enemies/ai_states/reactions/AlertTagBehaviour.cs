using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>
/// An agent that has seen something alarming, such as a corpse, stares, calls others, goes over and turns alert.
/// </summary>
public sealed class AlertTagBehaviour : StateBehaviour
{
    /// <summary>Walks to what it saw.</summary>
    public bool checkLocation;

    /// <summary>Played as it stares at what it saw; with none, it doesn't stare.</summary>
    public string onSightAnim = "";
    /// <summary>Seconds that it stares.</summary>
    public float onSightDuration = 3f;
    /// <summary>Played once it is at what it saw, or once it has stared if it doesn't go over.</summary>
    public string reachedLocationAnim = "";
    /// <summary>Seconds of that animation before it turns alert.</summary>
    public float reachedLocationDuration = 2f;
    /// <summary>Seconds of the fade into each animation.</summary>
    public float animT = 0.25f;
    /// <summary>Cries out as it raises the alarm.</summary>
    public bool playAudio;
    /// <summary>Which of its voice's alarm sayings it uses.</summary>
    public int audioIndex;
    /// <summary>Sends the agents near by to what it saw.</summary>
    public bool callOtherAgents;
    /// <summary>Metres within which the call reaches others.</summary>
    public float callRange = 10f;
    /// <summary>Where to look for the others to call.</summary>
    public LayerMask otherAgentsLayers;

    /// <summary>The call is heard through walls.</summary>
    public bool callPassesColliders;

    /// <summary>Those who are called gather round the place, not on it.</summary>
    public bool randomizeCallPosition;

    private readonly AgentScan _scan = new(20);
    private AlertStateBehaviour? alertStateBehaviour;
    private bool _hasRaisedAlarm;
    private Countdown onSightTimer;
    private Countdown _durationTimer;

    public override void Main()
    {
        if (alertStateBehaviour is null)
        {
            Log.Debug(
                "Alert State Behaviour must be added for Alert Tag behaviour to function. Please add the alert state behaviour.");
            return;
        }

        if (BypassesLink())
        {
            trevask.ChangeState("alert");
            return;
        }

        RaiseAlarm();
        if (PlayOnSightAnim() || (checkLocation && !trevask.MoveToOrGiveUp(trevask.sawAlertTagPos, alertStateBehaviour.Pace)))
            return;

        Play(reachedLocationAnim, animT);
        if (_durationTimer.Reaches(reachedLocationDuration))
            trevask.ChangeState("alert");
    }

    protected override void OnFirstOpen() => alertStateBehaviour = Get<AlertStateBehaviour>();

    protected override void OnClose() => (_hasRaisedAlarm, onSightTimer, _durationTimer) = (false, default, default);

    private void RaiseAlarm()
    {
        if (_hasRaisedAlarm)
            return;

        _hasRaisedAlarm = true;
        if (playAudio)
            trevask.Speak(AudioType.AlertTags, audioIndex);
        if (callOtherAgents)
            CallAgents();
    }

    /// <summary>True while it still stares.</summary>
    private bool PlayOnSightAnim()
    {
        if (onSightAnim == "" || onSightTimer.Reaches(onSightDuration))
            return false;

        Play(onSightAnim, animT);
        return true;
    }

    private void CallAgents()
    {
        if (!trevask.sawAlertTagObject.Exists || trevask.sawAlertTagObject.Get<Collider>() is not { } seen)
            return;

        var place = trevask.sawAlertTagPos;
        foreach (var other in _scan.Find(Object.Position, callRange, otherAgentsLayers, Object))
        {
            if (callPassesColliders || trevask.IsHeardBy(other))
                other.MoveToLocation(randomizeCallPosition ? trevask.RandomSpherePoint(place, Breadth(seen), false) : place);
        }
    }
}
