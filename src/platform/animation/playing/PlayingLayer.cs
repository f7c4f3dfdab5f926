namespace Corvanth.Platform;

/// <summary>One animator's progress through one layer of its controller.</summary>
internal sealed class PlayingLayer
{
    /// <summary>Bounds the transitions of one frame, in case some lead round in a circle.</summary>
    private const int MostSteps = 32;

    /// <summary>In passes. Stepping this far beyond an exit time makes sure that rounding never leaves it unreached.</summary>
    private const double Nudge = 1e-6;

    private readonly Animator _animator;
    private readonly Rig _rig;
    private readonly ParameterSet _parameters;
    private readonly uint _bit;
    private readonly bool _movesRoot;
    private readonly RigMask _mask;

    /// <summary>The current state's time before the latest step.</summary>
    private double _before;

    public PlayingLayer(Animator animator, Rig rig, ParameterSet parameters, LayerPlan plan, int index)
    {
        (_animator, _rig, _parameters, Plan) = (animator, rig, parameters, plan);
        _bit = 1u << index;
        _movesRoot = index == 0;
        _mask = rig.MaskOf(plan.Data.mask);
        Weight = plan.Data.weight;
        Timeline = new Timeline(rig);
        Start(plan.Start, 0);
    }

    public LayerPlan Plan { get; }

    public Timeline Timeline { get; }

    public float Weight { get; set; }

    public void Start(StatePlan state, float fadeSeconds, double time = 0)
    {
        Timeline.Start(state, fadeSeconds, time);
        _before = time;
    }

    /// <summary>Goes on from where a layer of the previous controller was, if this one has the same state.</summary>
    public void TakeOver(PlayingLayer previous)
    {
        StateRun playing = previous.Timeline.Current;
        if (Plan.Find(playing.State.Name) is not { } state)
            return;
        Start(state, 0, playing.Time);
        Timeline.Current.Begun = playing.Begun;
    }

    /// <summary>Cuts the frame at each exit time, so that a long one goes through the same states as many short ones.</summary>
    public void Advance(float seconds)
    {
        for (int steps = 0; steps < MostSteps && _animator.IsPlaying(this); steps++)
        {
            // A state is entered, and its opening events raised, even if it is left again at once.
            bool begun = Timeline.Current.Begun;
            if (begun && TakeExit())
                continue;
            if (begun && seconds <= 0)
                return;

            StatePlan state = Timeline.Current.State;
            float step = begun ? MathF.Min(seconds, SecondsToNextExit()) : 0;
            seconds -= step;
            _before = Timeline.Current.Time;
            Timeline.Advance(step, _parameters, raisesEvents: Weight > 0, _movesRoot);
            if (!begun)
                Enter(state);
            _rig.Events.Raise();
        }
    }

    public void Contribute()
    {
        if (Weight <= 0)
            return;
        Timeline.Contribute(_parameters);
        _rig.LayOver(Weight, Plan.Data.additive, _mask);
    }

    private void Enter(StatePlan state)
    {
        foreach (StateEntryBehaviour behaviour in state.Data.onEnter)
            behaviour.OnEnter(_animator);
    }

    /// <summary>Of several open exits the first written wins, but triggers are answered in the order they were fired.</summary>
    private bool TakeExit()
    {
        StateExit? chosen = null;
        float earliest = float.MaxValue;
        foreach (StateExit exit in Timeline.Current.State.Exits)
        {
            if (!IsDue(exit) || !_parameters.Satisfy(exit.Conditions, _bit, out float order))
                continue;
            if (chosen is null || (order > 0 && order < earliest))
                (chosen, earliest) = (exit, order);
        }

        if (chosen is null)
            return false;
        _parameters.TakeTriggers(chosen.Conditions, _bit);
        Start(chosen.To, chosen.Fade);
        return true;
    }

    private bool IsDue(StateExit exit) => exit.At is not { } at || Timeline.Current.Time >= NextTime(at, _before);

    private double NextTime(float at, double after) =>
        Timeline.Current.State.Loops && after >= at ? at + Math.Floor(after - at) + 1 : at;

    private float SecondsToNextExit()
    {
        ref StateRun playing = ref Timeline.Current;
        double passes = double.PositiveInfinity;
        foreach (StateExit exit in playing.State.Exits)
        {
            if (exit.At is { } at && NextTime(at, playing.Time) - playing.Time is > 0 and var ahead)
                passes = Math.Min(passes, ahead + Nudge);
        }

        return (float)(passes * playing.State.Mix(_parameters).Duration / playing.State.Speed(_parameters));
    }
}
