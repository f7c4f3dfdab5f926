namespace Corvanth.Platform;

public sealed partial class Animator
{
    /// <summary>A damped number this close to its target lands on it.</summary>
    private const float Arrived = 1e-4f;

    public bool HasParameter(string name)
    {
        Prepare();
        return _parameters.IndexOf(name) >= 0;
    }

    public float GetFloat(string name) => TryFind(name, out int index) ? _parameters[index] : 0;

    public void SetFloat(string name, float value)
    {
        if (TryFind(name, out int index) && float.IsFinite(value))
            _parameters[index] = value;
    }

    /// <summary>Called every frame, brings a number nine tenths of the way to its target in about the damping time.</summary>
    public void SetFloat(string name, float target, float dampSeconds)
    {
        const float LnTen = 2.3f;
        float seconds = realTime ? Clock.RealDelta : Clock.Delta;
        float gap = dampSeconds > 0 ? (GetFloat(name) - target) * MathF.Exp(-LnTen * seconds / dampSeconds) : 0;
        SetFloat(name, MathF.Abs(gap) < Arrived ? target : target + gap);
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        if (TryFind(name, out int index))
            _parameters.Fire(index);
    }

    private bool TryFind(string name, out int index)
    {
        Prepare();
        index = _parameters.IndexOf(name);
        if (index < 0 && Controller is not null)
            Log.Error($"{Object.Path}: \"{Controller.Name}\" has no parameter \"{name}\".");
        return index >= 0;
    }
}
