namespace Corvanth;

/// <summary>Holds an agent's spare states, and runs the one that it is in.</summary>
public sealed class TrevaskAISpareState : Component, IValidated
{
    /// <summary>The interludes that it can be put into, found by name.</summary>
    public List<SpareState> spareStates = [];

    private Countdown stateTimer;
    private TrevaskAI.State previousTrevaskState;

    public SpareState? chosenState { get; private set; }

    private TrevaskAI trevask => field ??= Require<TrevaskAI>();

    /// <summary>A negative index draws an entry, and one beyond the last plays nothing.</summary>
    public void SetState(string stateName, int animIndex = -1, int audioIndex = -1)
    {
        if (spareStates.Find(state => state.stateName == stateName) is { } found)
            TriggerState(found, animIndex, audioIndex);
    }

    public void TriggerState(SpareState state, int passedAnimIndex = -1, int passedAudioIndex = -1)
    {
        var from = trevask.state;
        previousTrevaskState = from switch
        {
            TrevaskAI.State.spareState => previousTrevaskState,
            TrevaskAI.State.hit => trevask.HasTarget ? TrevaskAI.State.attack : TrevaskAI.State.alert,
            TrevaskAI.State.distracted => trevask.previousState,
            _ => from,
        };

        trevask.SetState(TrevaskAI.State.spareState);

        // A distraction stays open, or it would lose the place that it is to go on to.
        if (from != TrevaskAI.State.distracted)
            trevask.CloseLastBehaviour();

        state.enterEvent.Raise();
        if (Choose(state.animsToPlay, passedAnimIndex)?.Trim() is { Length: > 0 } anim)
            trevask.animManager.Play(anim, state.animT);
        if (state.playAudio)
            trevask.PlayAudio(Choose(state.audiosToPlay, passedAudioIndex));

        chosenState = state;
        stateTimer.Reset();
    }

    public void StateTimer()
    {
        if (chosenState is { exitMethod: SpareState.ExitMethod.ExitAfterTime } && stateTimer.Reaches(chosenState.exitTimer))
            ExitState();
    }

    public void ExitState()
    {
        stateTimer.Reset();
        trevask.animManager.ResetLastState();
        trevask.SetState(previousTrevaskState);
        chosenState?.exitEvent.Raise();
    }

    public void Validate(Corrections corrections)
    {
        foreach (var state in spareStates)
            corrections.Set(ref state.stateName, state.stateName.Trim());
    }

    private static T? Choose<T>(List<T> entries, int index) where T : class =>
        index < 0 && entries.Count > 0 ? Dice.Pick(entries) : entries.ElementAtOrDefault(index);
}
