/*
 * Agents on the roster are measured against the listener in passes spread over frames, and the
 * near, patrolling ones gather in a shared list. When a pass ends, one of them is picked at random
 * to speak and the list is emptied. A random wait separates passes, and the component is enabled
 * only while agents are registered.
 */
namespace Corvanth;

/// <summary>Now and then lets one calm agent near the player mutter, so that a crowd doesn't chatter all at once.</summary>
[CreatedEarly(60)]
public sealed class TrevaskAIAudioManager : AgentRoster<TrevaskAIAudioManager>
{
    private const string NoListener =
        "No transform set to the CameraOrPlayer property in the Audio Manager component. Please set a transform.";

    private const string NoCamera =
        "Audio Manager component couldn't auto find the main camera. Please make sure your camera has the MainCamera tag OR " +
        "set the CameraOrPlayer property in this component to the player instead (by disabling Auto Catch Camera).";

    /// <summary>Metres from the listener within which a patrolling agent may mutter.</summary>
    public float distanceToPlay = 30f;

    /// <summary>The least and most seconds of silence.</summary>
    public Vector2 playAudioEvery = new(10f, 30f);

    private readonly List<TrevaskAI> eligibleAIList = [];
    private TrevaskAI? lastTrevaskPlayed;
    private float chosenTime;
    private Countdown timer;

    protected override void OnCreate()
    {
        base.OnCreate();
        chosenTime = Odds.Between(playAudioEvery);
        Disable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The base start fills this in only when it catches the camera itself, so the flag tells
        // which setup failed.
        if (cameraOrPlayer is null)
            Log.Warning(autoCatchCamera ? NoCamera : NoListener);
    }

    protected override void OnFrame()
    {
        if (!cameraOrPlayer.Exists)
        {
            Log.Debug(NoListener);
            return;
        }

        if (isLooping)
            ContinuePass();
        // The order matters: while the last speaker talks, the timer isn't asked at all.
        if (IsLastSpeakerTalking() || !timer.Laps(chosenTime))
            return;

        chosenTime = Odds.Between(playAudioEvery);
        // A lap that falls within a running pass only draws a new wait.
        if (!isLooping)
            StartPass();
    }

    public void AddToManager(TrevaskAI trevask)
    {
        if (!CheckAgent(trevask))
            Agents.Add(trevask);
        Enabled = true;
    }

    public void RemoveFromManager(TrevaskAI trevask)
    {
        Agents.Remove(trevask);
        if (Agents.Count == 0)
            Disable();
    }

    /// <summary>
    /// Hands out the live list, so later joins and removals show in it.
    /// </summary>
    public IReadOnlyList<TrevaskAI> ReturnList() => Agents;

    protected override void Visit(TrevaskAI agent, float sqrDistance)
    {
        // Compares squares to spare a root: 30 metres gives a limit of 900, itself included.
        if (agent.IsPatrolling && sqrDistance <= distanceToPlay * distanceToPlay)
            eligibleAIList.Add(agent);
    }

    protected override void EndPass()
    {
        // Agents may have been destroyed in the frames since their visit.
        eligibleAIList.RemoveAll(static agent => !agent.Exists);
        if (eligibleAIList.Count == 0)
            return;

        lastTrevaskPlayed = Dice.Pick(eligibleAIList);
        lastTrevaskPlayed.PlayPatrolAudio();
        eligibleAIList.Clear();
    }

    private void Disable()
    {
        (Enabled, isLooping) = (false, false);
        eligibleAIList.Clear();
        timer.Reset();
    }

    private bool IsLastSpeakerTalking()
    {
        // A speaker that is gone or no longer patrols stops holding back the next mutter.
        if (lastTrevaskPlayed is not { Exists: true, IsPatrolling: true })
            lastTrevaskPlayed = null;
        return lastTrevaskPlayed is { IsSpeaking: true };
    }
}
