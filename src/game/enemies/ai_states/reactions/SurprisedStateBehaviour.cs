using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>An agent that has just noticed someone turns to them and starts, before it attacks.</summary>
public sealed class SurprisedStateBehaviour : StateBehaviour
{
    /// <summary>Played as it starts, once it has turned.</summary>
    public string anim = "";
    /// <summary>Seconds of the fade into that animation.</summary>
    public float animT = 0.25f;

    /// <summary>Seconds that the start lasts, after the turn.</summary>
    public float duration;

    /// <summary>Turning rate towards whom it saw: the share of the turn left that it turns each second.</summary>
    public float turnSpeed = 10f;
    /// <summary>Cries out once it has turned.</summary>
    public bool playAudio;

    private Countdown _duration;
    private bool turningDone;

    public override void Main()
    {
        if (!turningDone)
        {
            var turns = trevask.waypoints;
            turningDone = trevask.TurnTo(
                trevask.enemyPosOnSurprised, turns.leftTurnAnimAlert, turns.rightTurnAnimAlert, turns.turningAnimT, turnSpeed);
            if (!turningDone)
                return;

            if (playAudio)
                trevask.Speak(AudioType.SurprisedState);
        }

        Play(anim, animT);
        if (_duration.Reaches(duration))
            trevask.SetState(State.attack);
    }

    protected override void OnClose() => (_duration, turningDone) = (default, false);
}
