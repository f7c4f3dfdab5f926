using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>An agent that has just noticed someone turns to them and starts, before it attacks.</summary>
public sealed class SurprisedStateBehaviour : StateBehaviour
{
    public string anim = "";
    public float animT = 0.25f;

    /// <summary>Seconds that the start lasts, after the turn.</summary>
    public float duration;

    public float turnSpeed = 10f;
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
