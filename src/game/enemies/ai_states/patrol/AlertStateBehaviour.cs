using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>The patrol of an agent on its guard, which may calm down after a while.</summary>
public sealed class AlertStateBehaviour : PatrolBehaviour
{
    /// <summary>Calms down after <see cref="timeToReturnNormal"/>; when off it stays alert.</summary>
    public bool returnToNormal;

    /// <summary>Seconds of patrol, not counting those on the way to a place that it was sent to.</summary>
    public float timeToReturnNormal;

    /// <summary>Seconds that <see cref="returningAnim"/> is given.</summary>
    public float returningDuration;

    /// <summary>Played as it calms down.</summary>
    public string returningAnim = "";
    /// <summary>Seconds of the fade into that animation.</summary>
    public float returningAnimT = 0.25f;
    /// <summary>Speaks as it calms down.</summary>
    public bool playAudioOnReturn;

    private bool isReturningToNormal;
    private Countdown returnToNormalTimer;

    public override void Main()
    {
        base.Main();
        if (returnToNormal && !isReturningToNormal && !trevask.stayAlertUntilPos && returnToNormalTimer.Laps(timeToReturnNormal))
        {
            StopRoutines();
            Run(ReturnToNormal());
        }
    }

    public override void ForceMove()
    {
        base.ForceMove();
        isReturningToNormal = false;
    }

    protected override void OnStop() => trevask.stayAlertUntilPos = false;

    protected override void OnClose()
    {
        base.OnClose();
        returnToNormalTimer.Reset();
        trevask.stayAlertUntilPos = false;
    }

    private IEnumerable<Wait> ReturnToNormal()
    {
        (isIdle, isReturningToNormal) = (true, true);
        Play(returningAnim, returningAnimT);
        if (playAudioOnReturn)
            trevask.Speak(AudioType.ReturningToNormalState);

        yield return Wait.Seconds(returningDuration);
        trevask.SetState(State.normal);
    }
}
