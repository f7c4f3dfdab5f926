namespace Corvanth.Platform;

/// <summary>The faces that a path passes through, in order.</summary>
internal sealed class Corridor
{
    // How far back a new step is compared; doubling back further than this is left for the next search to mend.
    private const int LoopMemory = 12;

    /// <summary>
    /// Steps that a long path through a town passes, made room for at once: grown step by step, a crowd's corridors were
    /// half a megabyte a minute of a wave, all of it living as long as the walker, for the collector to copy.
    /// </summary>
    private const int RoomForSteps = 128;

    private List<CorridorStep> _steps = new(RoomForSteps);

    public int Count => _steps.Count;

    public CorridorStep this[int index] => _steps[index];

    public void Clear() => _steps.Clear();

    public void Begin(NavFace face)
    {
        _steps.Clear();
        _steps.Add(new CorridorStep(face, default, default, null));
    }

    /// <summary>Adds a step. One that walks back into a recent face cuts out the loop instead.</summary>
    public void Add(CorridorStep step)
    {
        for (var i = _steps.Count - 1; step.Link is null && i >= Math.Max(0, _steps.Count - LoopMemory); i--)
        {
            if (_steps[i].Face == step.Face)
            {
                _steps.RemoveRange(i + 1, _steps.Count - i - 1);
                return;
            }

            if (_steps[i].Link is not null)
                break;
        }

        _steps.Add(step);
    }

    /// <summary>Adds the steps of another corridor that come after one index, up to and including another.</summary>
    public void Add(Corridor other, int after, int last)
    {
        for (var i = after + 1; i <= last; i++)
            Add(other[i]);
    }

    /// <summary>Takes the steps of another corridor, which is left with steps of no use, to be begun afresh.</summary>
    public void TakeFrom(Corridor other) => (_steps, other._steps) = (other._steps, _steps);

    /// <summary>Where a face comes before the first link, or -1.</summary>
    public int IndexOf(NavFace face)
    {
        for (var i = 0; i < _steps.Count && _steps[i].Link is null; i++)
        {
            if (_steps[i].Face == face)
                return i;
        }

        return -1;
    }
}

/// <summary>A face of a corridor, and the gate or link by which it is entered.</summary>
internal readonly record struct CorridorStep(NavFace Face, Vector2 Left, Vector2 Right, SurfaceLink? Link)
{
    public CorridorStep(FaceGate gate)
        : this(gate.To, gate.Left, gate.Right, null)
    {
    }
}
