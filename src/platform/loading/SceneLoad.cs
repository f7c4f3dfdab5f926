namespace Corvanth.Platform;

/// <summary>A scene being built a little each frame, while the old one goes on running.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> waits until activation is allowed.</summary>
    public const float Ready = 0.9f;

    // By count, not by time, so that a stepped run is repeatable.
    private const int Instalments = 8;

    private readonly List<UnfilledComponent> _unfilled = [];
    private SceneObject? _holder;
    private int _instalmentsDone;

    internal SceneLoad(SceneFile file) => File = file;

    public float Progress => IsDone ? 1f : IsBuilt ? Ready : Ready * _instalmentsDone / Instalments;

    /// <summary>While false, the finished scene waits.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneFile File { get; }
    internal bool IsBuilt => _instalmentsDone == Instalments;

    internal void BuildSome()
    {
        if (_holder is null)
        {
            ObjectPlan plan = File.Plan;
            if (plan.Mistakes.Count > 0)
                throw new ContentException(plan.Mistakes);

            _holder = plan.Build(null, _unfilled);
            List<UnfilledComponent> first = _unfilled.FindAll(IsReadFirst);
            _unfilled.RemoveAll(IsReadFirst);
            _unfilled.InsertRange(0, first);
            return;
        }

        int from = _unfilled.Count * _instalmentsDone / Instalments;
        int to = _unfilled.Count * ++_instalmentsDone / Instalments;
        ContentException.Gather(Enumerable.Range(from, to - from), i => _unfilled[i].Fill());
    }

    private static bool IsReadFirst(UnfilledComponent unfilled) =>
        unfilled.Component.GetType().IsDefined(typeof(ReadFirstAttribute), inherit: false);

    /// <summary>Builds what is left and hands over the roots.</summary>
    internal IReadOnlyList<SceneObject> Finish()
    {
        while (!IsBuilt)
            BuildSome();

        SceneObject[] roots = [.. _holder!.Children];
        _unfilled.Clear();
        _holder = null;
        return roots;
    }
}
