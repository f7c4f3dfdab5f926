namespace Corvanth;

/// <summary>
/// Standing trees whose land has gone, kept to stand again on land that comes in, so that a player who travels makes the
/// game build new trees only until the first squares behind them have gone. They wait switched off under one object of
/// the scene, and go with it.
/// </summary>
internal sealed class SpareTrees
{
    private const string HolderName = "Spare Trees";

    private readonly Dictionary<Template, Stack<SceneObject>> _spare = [];
    private SceneObject? _holder;

    /// <summary>Puts a tree by if it stands as it was made: unhurt, with nothing stuck in it.</summary>
    public void Keep(Template template, SceneObject tree)
    {
        if (!tree.Exists || !IsAsMade(template, tree))
            return;

        if (!_holder.Exists)
        {
            _spare.Clear();
            _holder = SceneObject.Create(HolderName);
            _holder.Active = false;
        }

        tree.SetParent(_holder, keepWorldPose: false);
        if (!_spare.TryGetValue(template, out Stack<SceneObject>? trees))
            _spare[template] = trees = new Stack<SceneObject>();
        trees.Push(tree);
    }

    /// <summary>A tree put by, switched off and under the parent, for the caller to place and then switch on.</summary>
    public SceneObject? Take(Template template, SceneObject parent)
    {
        if (!_holder.Exists || !_spare.TryGetValue(template, out Stack<SceneObject>? trees))
            return null;

        while (trees.TryPop(out SceneObject? tree))
        {
            if (!tree.Exists)
                continue;

            tree.Active = false;
            tree.SetParent(parent, keepWorldPose: false);
            return tree;
        }

        return null;
    }

    private static bool IsAsMade(Template template, SceneObject tree) =>
        tree.Children.Count == template.Root.Children.Count
        && tree.Get<MineableObject>()?.Health == template.Get<MineableObject>()?.Health;
}
