namespace Corvanth.Platform;

/// <summary>One animator's parameter values. A set trigger holds its place in the order of firing, counted from 1.</summary>
internal sealed class ParameterSet
{
    private readonly Dictionary<string, int> _indices = [];
    private readonly float[] _values;

    /// <summary>
    /// For each trigger, a bit for every layer that has acted on it, so that one firing serves all layers once.
    /// </summary>
    private readonly uint[] _takenBy;

    private bool _anyTaken;
    private int _firings;

    /// <param name="previous">Lends its values to the parameters of the same name.</param>
    public ParameterSet(AnimationController? controller = null, ParameterSet? previous = null)
    {
        var declared = controller?.parameters ?? [];
        _values = new float[declared.Count];
        _takenBy = new uint[declared.Count];
        _firings = previous?._firings ?? 0;
        foreach (var (name, parameter) in declared)
        {
            int old = previous?.IndexOf(name) ?? -1;
            _values[_indices.Count] = old >= 0 ? previous![old] : parameter.Value;
            _indices.Add(name, _indices.Count);
        }
    }

    public ref float this[int index] => ref _values[index];

    public int IndexOf(string name) => _indices.GetValueOrDefault(name, -1);

    public void Fire(int trigger) => (_values[trigger], _takenBy[trigger]) = (++_firings, 0);

    /// <summary>Whether the conditions hold and, if so, how late the last of their triggers was fired (0 with none).</summary>
    public bool Satisfy(Condition[] conditions, uint layerBit, out float order)
    {
        order = 0;
        foreach (Condition condition in conditions)
        {
            float value = _values[condition.Parameter];
            if (!condition.Holds(value) || (_takenBy[condition.Parameter] & layerBit) != 0)
                return false;
            if (condition.IsTrigger)
                order = MathF.Max(order, value);
        }

        return true;
    }

    public void TakeTriggers(Condition[] conditions, uint layerBit)
    {
        foreach (Condition condition in conditions)
        {
            if (!condition.IsTrigger)
                continue;
            _takenBy[condition.Parameter] |= layerBit;
            _anyTaken = true;
        }
    }

    public void ClearTakenTriggers()
    {
        for (int index = 0; _anyTaken && index < _values.Length; index++)
        {
            if (_takenBy[index] != 0)
                (_values[index], _takenBy[index]) = (0, 0);
        }

        _anyTaken = false;
    }
}
