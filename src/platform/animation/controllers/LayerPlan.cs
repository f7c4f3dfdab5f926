namespace Corvanth.Platform;

/// <summary>A layer with every name checked and resolved, shared by all the animators that use its controller.</summary>
internal sealed class LayerPlan
{
    private readonly Dictionary<string, StatePlan> _states;

    public LayerPlan(AnimationController controller, string name, AnimationLayer layer)
    {
        Name = name;
        Data = layer;
        _states = layer.states.ToDictionary(state => state.Key, state => new StatePlan(controller, state.Key, state.Value));
        Start = Named(layer.start ?? _states.Keys.FirstOrDefault() ?? throw controller.Mistake($"has no states in \"{name}\""));

        foreach (AnimationTransition transition in layer.transitions)
        {
            Condition[] conditions = [.. transition.when.Select(text => Condition.Parse(text, controller))];
            var exit = new StateExit(Named(transition.to), conditions, transition.at, transition.fade);

            // Only a trigger may lead from "any state" back into the running one: a flag would restart it every frame.
            bool restarts = conditions.Any(condition => condition.IsTrigger);
            var sources = transition.from.Count > 0
                ? transition.from.Select(Named)
                : States.Where(state => restarts || state != exit.To);
            foreach (StatePlan source in sources)
                source.Exits.Add(exit);
        }

        foreach (StatePlan state in States)
        {
            if (state.Data.then is { } next)
                state.Exits.Add(new StateExit(Named(next), [], 1f, state.Data.fade));
        }

        StatePlan Named(string state) => Find(state) ?? throw controller.Mistake($"has no state \"{state}\" in \"{name}\"");
    }

    public string Name { get; }

    public AnimationLayer Data { get; }

    public StatePlan Start { get; }

    public IEnumerable<StatePlan> States => _states.Values;

    public StatePlan? Find(string state) => _states.GetValueOrDefault(state);
}
