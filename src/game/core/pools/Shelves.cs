namespace Corvanth;

/// <summary>
/// Copies of what every shot and every hit makes, put back when their time is up and handed out again, in place of a new
/// copy each time that is removed later. The city's wave fires about ten shots a second, and each made a bullet and a mark
/// where it struck, of 6 to 9 objects and components between them: with them made anew its minute allocated 11 MB, and
/// with them put back 6.5 MB, with one collection in the minute rather than two. A copy put back is switched off under an
/// object of its own, and comes out as a new copy would: its effects start again as it is switched on, and its
/// <see cref="PoolableObject"/> is told it was put away. One that went with what it was stuck to is forgotten.
/// </summary>
public sealed class Shelves : EngineSystem
{
    private readonly Dictionary<Template, Stack<SceneObject>> _free = [];
    private readonly Dictionary<SceneObject, Lent> _lent = [];

    /// <summary>When each copy is due back, by the scene's clock, and for which of its uses.</summary>
    private readonly PriorityQueue<(SceneObject Copy, int Use), float> _due = new();

    /// <summary>How many copies of each template were made ahead for this scene.</summary>
    private readonly Dictionary<Template, int> _stocked = [];

    private SceneObject? _holder;

    /// <summary>Copies out and on the shelves.</summary>
    public int Count => _lent.Count;

    /// <summary>A copy at that pose, one that was put back if there is one.</summary>
    public SceneObject Take(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        if (TakeFree(template) is not { } copy)
        {
            copy = template.Create(position, rotation, parent);
            _lent[copy] = new Lent(template);
        }
        else
        {
            copy.SetParent(parent);
            copy.SetPose(position, rotation);
            copy.Active = true;
        }

        Lent lent = _lent[copy];
        (lent.IsOut, lent.DueAt) = (true, float.PositiveInfinity);
        lent.Use++;
        return copy;
    }

    /// <summary>
    /// Makes copies ahead, as the scene opens, until at least that many of the template have been made for it: those made
    /// in play would be young when the collector next came, and it would stop the game to copy them.
    /// </summary>
    public void Stock(Template template, int count)
    {
        int made = _stocked.GetValueOrDefault(template);
        if (count <= made)
            return;
        template.Stock(count - made);
        _stocked[template] = count;
    }

    /// <summary>
    /// Puts a copy back at the end of the frame in which the time is up, or the sooner of two times asked for. A copy that
    /// came from no shelf is removed then.
    /// </summary>
    public void PutBack(SceneObject copy, float afterSeconds = 0f)
    {
        if (!_lent.TryGetValue(copy, out Lent? lent))
        {
            copy.Remove(afterSeconds);
            return;
        }

        float dueAt = Clock.Time + Math.Max(afterSeconds, 0f);
        if (!lent.IsOut || dueAt >= lent.DueAt)
            return;
        lent.DueAt = dueAt;
        _due.Enqueue((copy, lent.Use), dueAt);
    }

    protected override void EndFrame()
    {
        float now = Clock.Time;
        while (_due.TryPeek(out (SceneObject Copy, int Use) due, out float dueAt) && dueAt <= now)
        {
            _due.Dequeue();
            if (!_lent.TryGetValue(due.Copy, out Lent? lent) || lent.Use != due.Use || !lent.IsOut)
                continue;
            if (!due.Copy.Exists)
                _lent.Remove(due.Copy);
            else
                Shelve(due.Copy, lent);
        }
    }

    protected override void SceneClosed()
    {
        _free.Clear();
        _lent.Clear();
        _due.Clear();
        _stocked.Clear();
        _holder = null;
    }

    private SceneObject? TakeFree(Template template)
    {
        if (!_free.TryGetValue(template, out Stack<SceneObject>? free))
            return null;
        while (free.TryPop(out SceneObject? copy))
        {
            if (copy.Exists)
                return copy;
            _lent.Remove(copy);
        }

        return null;
    }

    private void Shelve(SceneObject copy, Lent lent)
    {
        copy.Get<PoolableObject>()?.OnDespawn();
        copy.Active = false;
        if (!_holder.Exists)
            _holder = SceneObject.Create("Shelves");
        copy.SetParent(_holder);
        lent.IsOut = false;
        if (!_free.TryGetValue(lent.Template, out Stack<SceneObject>? free))
            _free[lent.Template] = free = new Stack<SceneObject>();
        free.Push(copy);
    }

    private sealed class Lent(Template template)
    {
        public readonly Template Template = template;
        public int Use;
        public bool IsOut;
        public float DueAt = float.PositiveInfinity;
    }
}
