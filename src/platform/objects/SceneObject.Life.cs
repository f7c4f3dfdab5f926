/*
 * Carries objects through their life in a scene. Entering registers a tree in the SceneIndex,
 * attaches it to its parent or the roots, and spreads activity downwards, gathering the components
 * of each object whose ActiveInTree flipped. Wake then creates and enables those by rank, while
 * going inactive stops their routines and syncs them. Removal runs the hooks first and only then
 * unregisters and detaches what is still in the tree. Hooks can re-enter this code, so each
 * operation works on its own borrowed list.
 */
namespace Corvanth.Platform;

// Entering a scene, waking, sleeping and leaving.
public sealed partial class SceneObject
{
    // Hooks may activate other objects, so several of these can be in use at once.
    private static readonly Stack<List<Component>> SpareLists = new();

    /// <summary>Brings finished trees into the scene together, so that all are created before any starts.</summary>
    internal static void EnterAll(IReadOnlyList<SceneObject> roots)
    {
        // One list serves all the roots, so Wake orders ranks across the trees and not tree by
        // tree.
        List<Component> changed = BorrowList();
        foreach (SceneObject root in roots)
        {
            root.Parent = null;
            // Registering sets IsInScene, which Attach needs to see before it adds a root to
            // Roots.
            root.Register(Engine.Get<SceneIndex>());
            root.Attach(null);
            root.SpreadActivity(true, changed);
        }

        Wake(changed);
    }

    /// <summary>Brings a finished tree into the scene, or into a template if that is where the parent is.</summary>
    internal void Enter(SceneObject? parent)
    {
        if (parent is { IsRemoved: true })
            throw new InvalidOperationException($"{Name} can't be created under {parent.Path}, which has been removed.");

        // Under a template's object the tree stays unregistered. SyncActivity then finds an
        // inactive parent, so nothing wakes.
        if (parent is null or { IsInScene: true })
            Register(Engine.Get<SceneIndex>());
        Attach(parent);
        // A world pose read before the tree had this parent would otherwise be kept.
        MarkMoved();
        SyncActivity();
    }

    internal void RemoveNow()
    {
        if (IsRemoved)
            return;

        // The components are gathered beforehand, since removal hooks may rearrange the tree
        // during the loops.
        List<Component> leaving = BorrowList();
        CollectInChildren(leaving, includeInactive: true);
        foreach (Component component in leaving)
            component.Retire();
        foreach (Component component in leaving)
        {
            // A removal hook may rescue a child by giving it another parent.
            if (component.Object.IsWithin(this))
                component.AnnounceRemoval();
            else
                component.SyncLiveness();
        }

        ReturnList(leaving);

        // Walks the children as the hooks left them, so a rescued child is no longer reached and
        // stays in the scene.
        Unregister(Engine.Get<SceneIndex>());
        Detach();
    }

    internal void RemoveNow(Component component)
    {
        if (component.IsRemoved)
            return;

        component.Retire();
        component.AnnounceRemoval();
        component.MarkRemoved();
        // Builds a new array, so a loop already running over the old one isn't disturbed.
        _components = Array.FindAll(_components, other => other != component);
        Engine.Get<SceneIndex>().NoteRemoved(component);
    }

    private static List<Component> BorrowList() => SpareLists.TryPop(out List<Component>? list) ? list : [];

    /// <summary>
    /// Clearing keeps a spare list from holding components in memory. The caller must not use the
    /// list afterwards.
    /// </summary>
    private static void ReturnList(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }

    /// <summary>Rank by rank, creates the components and then enables them; within a rank they keep the tree's order.</summary>
    private static void Wake(List<Component> components)
    {
        // With ranks 10, 0, 10 and -5 the rounds are -5, 0 and 10, so components of rank 0 have
        // been synced before those of rank 10 are created. Wake also returns the list, so callers
        // must not.
        for (int? rank = NextRank(components, int.MinValue); rank is int now; rank = NextRank(components, now))
        {
            foreach (Component component in components)
            {
                if (component.Kind.Rank == now)
                    component.Create();
            }

            foreach (Component component in components)
            {
                if (component.Kind.Rank == now)
                    component.SyncLiveness();
            }
        }

        ReturnList(components);
    }

    private static int? NextRank(List<Component> components, int after)
    {
        int? next = null;
        foreach (Component component in components)
        {
            // While next is null the >= comparison is false, so the first rank above the limit is
            // taken; after that only a lower one replaces it.
            if (component.Kind.Rank > after && !(component.Kind.Rank >= next))
                next = component.Kind.Rank;
        }

        return next;
    }

    private void SyncActivity()
    {
        // A root in the scene counts as having an active parent, and a template's root doesn't.
        bool parentIsActive = Parent?.ActiveInTree ?? IsInScene;
        if ((_active && parentIsActive) == ActiveInTree)
            return;

        List<Component> changed = BorrowList();
        SpreadActivity(parentIsActive, changed);
        Parent?.TellChildrenChanged();
        if (ActiveInTree)
        {
            Wake(changed);
            return;
        }

        // Routines stop on all the components before the first is synced.
        foreach (Component component in changed)
            component.StopRoutines();
        foreach (Component component in changed)
            component.SyncLiveness();
        ReturnList(changed);
    }

    private void SpreadActivity(bool parentIsActive, List<Component> changed)
    {
        // An object whose own switch is off is inactive before and after its parent changes, so
        // the spread ends there and everything below it stays as it was.
        if ((_active && parentIsActive) == ActiveInTree)
            return;

        ActiveInTree = !ActiveInTree;
        changed.AddRange(Components);
        foreach (SceneObject child in _children)
            child.SpreadActivity(ActiveInTree, changed);
    }

    private void Register(SceneIndex index)
    {
        IsInScene = true;
        index.Add(this);
        foreach (SceneObject child in _children)
            child.Register(index);
    }

    private void Unregister(SceneIndex index)
    {
        // The index may sweep during NoteRemoved, so the components must carry their mark by then.
        foreach (Component component in _components)
            component.MarkRemoved();

        (IsRemoved, IsInScene, ActiveInTree) = (true, false, false);
        index.NoteRemoved(this);
        foreach (SceneObject child in _children)
            child.Unregister(index);
    }

    private void Attach(SceneObject? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            // A template's root has no parent either, but must stay out of the scene's roots.
            if (IsInScene)
                Engine.Get<SceneIndex>().Roots.Add(this);
            return;
        }

        parent._children.Add(this);
        parent.TellChildrenChanged();
    }

    private void Detach()
    {
        // Parent is left set: Attach overwrites it on a move, and a removed object can still give
        // its Path.
        if (Parent is null)
        {
            Engine.Get<SceneIndex>().Roots.Remove(this);
            return;
        }

        Parent._children.Remove(this);
        Parent.TellChildrenChanged();
    }

    private void TellChildrenChanged() => Tell<IChildrenWatcher>(static watcher => watcher.OnChildrenChanged());

    private void TellAncestryChanged()
    {
        Tell<IAncestryWatcher>(static watcher => watcher.OnAncestryChanged());
        // Counts by index because a watcher may change the children, which would make a foreach
        // throw.
        for (int i = 0; i < _children.Count; i++)
            _children[i].TellAncestryChanged();
    }

    private void Tell<TWatcher>(Action<TWatcher> news)
    {
        // Adding or removing components replaces the array, so this loop finishes over those
        // present when it began.
        foreach (Component component in _components)
        {
            if (component.IsLive && component is TWatcher watcher)
                news(watcher);
        }
    }
}
