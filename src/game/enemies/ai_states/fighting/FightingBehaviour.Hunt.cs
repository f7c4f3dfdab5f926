using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

// With no target in sight: go where it was last seen or said to be, perhaps search there, and give up.
public abstract partial class FightingBehaviour
{
    private const float SearchWalkBlend = 0.25f;

    /// <summary>Seconds for which it still knows where a target is that it no longer sees.</summary>
    public float targetLocationUpdateTime = 1f;

    /// <summary>Seconds of looking about before a search.</summary>
    public float timeToStartSearch = 2f;

    /// <summary>Played as it stands before giving up, when it doesn't search; with none, <see cref="idleAnim"/>.</summary>
    public string returnPatrolAnim = "";
    /// <summary>Seconds of the fade into standing before a search or before giving up.</summary>
    public float returnPatrolAnimT = 0.25f;

    /// <summary>Seconds that it stands before giving up, when it doesn't search.</summary>
    public float returnPatrolTime = 3f;

    /// <summary>Speaks as it gives up the hunt.</summary>
    public bool playAudioOnReturnPatrol;

    private AlertStateBehaviour? _alertBehaviour;
    private SceneObject? lastEnemy;
    private Vector3 lastEnemyPos;
    private Countdown getLocationChaseTimer;
    private bool finishedGetLocationChase;
    private Countdown _timeToReturnAlert;
    private bool returnPatrolAudioPlayed;

    protected override bool GivesUpWhenBlocked => true;

    /// <summary>What it plays while it makes up its mind to search.</summary>
    protected abstract string AnimBeforeSearch { get; }

    protected override Vector3 ChooseSearchPoint()
    {
        // One that was only called has never seen the target, so it searches round where it stands.
        var lastSeen = lastEnemy is null ? Object.Position : trevask.enemyColPoint;
        var point = trevask.RandomSpherePoint(lastSeen, SearchRange);
        return IsFitToSearch(point) ? point : trevask.ValidateYPoint(lastSeen);
    }

    private void Hunt()
    {
        if (trevask.companionMode)
        {
            trevask.SetState(State.normal);
        }
        else if (BypassesLink())
        {
            NoTarget();
        }
        else if (trevask.checkEnemyPosition != Vector3.Zero)
        {
            GoToLocation(trevask.checkEnemyPosition);
        }
        else if (isSearching)
        {
            if (Search((_alertBehaviour?.Pace ?? ChasePace) with { AnimT = SearchWalkBlend }))
                StandDown();
        }
        else if (trevask.isTargetTagChanged || !lastEnemy.Exists)
        {
            NoTarget();
        }
        else
        {
            GoToLocation(LastKnownPlace(lastEnemy));
        }
    }

    private Vector3 LastKnownPlace(SceneObject enemy)
    {
        if (finishedGetLocationChase)
            return lastEnemyPos;

        lastEnemyPos = trevask.ValidateYPoint(enemy.Position);
        finishedGetLocationChase = getLocationChaseTimer.Reaches(targetLocationUpdateTime);
        if (finishedGetLocationChase)
            lastEnemyPos = trevask.RandomizePosition(lastEnemyPos, trevask.navmeshAgent.radius + 1.5f);
        return lastEnemyPos;
    }

    private void GoToLocation(Vector3 place)
    {
        if (trevask.MoveToOrGiveUp(place, ChasePace))
        {
            NoTarget();
            return;
        }

        StopSearch();
        PlayChaseAudio();
    }

    private void NoTarget()
    {
        chaseAudioIsReady = false;
        if (trevask.companionMode)
            StandDown();
        else if (searchLocationRadius && !trevask.friendly)
            WaitToSearch();
        else
            ReturnToAlert();
    }

    private void WaitToSearch()
    {
        Play(AnimBeforeSearch, returnPatrolAnimT);
        if (!_timeToReturnAlert.Laps(timeToStartSearch))
            return;

        StartSearch();
        trevask.checkEnemyPosition = Vector3.Zero;
    }

    private void ReturnToAlert()
    {
        if (trevask.state != State.returningToAlert)
            trevask.SetState(State.returningToAlert);
        if (playAudioOnReturnPatrol && !returnPatrolAudioPlayed)
            trevask.Speak(AudioType.ReturnPatrol);
        returnPatrolAudioPlayed = true;

        Play(returnPatrolAnim == "" ? idleAnim : returnPatrolAnim, returnPatrolAnimT);
        if (_timeToReturnAlert.Reaches(returnPatrolTime))
            StandDown();
    }

    private void StopHunting()
    {
        (getLocationChaseTimer, finishedGetLocationChase) = (default, false);
        (_timeToReturnAlert, returnPatrolAudioPlayed) = (default, false);
        StopSearch();
    }
}
