namespace Corvanth.Platform;

/// <summary>
/// Copies of templates made ahead and out of the scene, which <see cref="Template.Create(Vector3, Quaternion,
/// SceneObject?)"/> hands out before it makes any. A copy in stock runs no hook and no search finds it: it enters the scene
/// only when it is handed out, just as a new one would, so only the time at which it was made differs. The stock goes with
/// the scene.
/// </summary>
internal sealed class TemplateStocks : EngineSystem
{
    private readonly Dictionary<Template, Stack<SceneObject>> _ready = [];

    public void Make(Template template, int count)
    {
        if (!_ready.TryGetValue(template, out Stack<SceneObject>? ready))
            _ready[template] = ready = new Stack<SceneObject>(count);
        for (int i = 0; i < count; i++)
        {
            SceneObject copy = Copier.CopyTree(template.Root);
            foreach (IMadeAhead part in copy.GetAllInChildren<IMadeAhead>(includeInactive: true))
                part.MakeAhead();
            ready.Push(copy);
        }
    }

    public SceneObject? Take(Template template) =>
        _ready.TryGetValue(template, out Stack<SceneObject>? ready) && ready.TryPop(out SceneObject? copy) ? copy : null;

    protected internal override void SceneClosed() => _ready.Clear();
}
