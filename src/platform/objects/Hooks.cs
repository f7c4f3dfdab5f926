using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>A component's place in each repeating hook's list, counted from 1; 0 where it is not listed.</summary>
[InlineArray(3)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>The live components that want each repeating hook, in the order they started.</summary>
internal sealed class Hooks
{
    private readonly List<Component?>[] _lists = [[], [], []];
    private readonly bool[] _hasGaps = new bool[3];
    private readonly Queue<Component> _unstarted = new();

    public void AwaitStart(Component component) => _unstarted.Enqueue(component);

    public void StartWaiting()
    {
        while (_unstarted.TryDequeue(out Component? component))
            component.Start();
    }

    public void Join(Component component)
    {
        if (component.Kind.HasPhysicsStep)
            Join(component, Hook.PhysicsStep);
        if (component.Kind.HasFrame)
            Join(component, Hook.Frame);
        if (component.Kind.HasLateFrame)
            Join(component, Hook.LateFrame);
    }

    public void Leave(Component component)
    {
        for (int hook = 0; hook < _lists.Length; hook++)
        {
            if (component.Slots[hook] == 0)
                continue;

            _lists[hook][component.Slots[hook] - 1] = null;
            _hasGaps[hook] = true;
            component.Slots[hook] = 0;
        }
    }

    /// <summary>Calls one hook on everyone listed. Those who join meanwhile wait for the next round.</summary>
    public void CallAll(Hook hook)
    {
        StartWaiting();
        CloseGaps((int)hook);

        List<Component?> list = _lists[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Call(hook);
    }

    private void Join(Component component, Hook hook)
    {
        List<Component?> list = _lists[(int)hook];
        list.Add(component);
        component.Slots[(int)hook] = list.Count;
    }

    private void CloseGaps(int hook)
    {
        if (!_hasGaps[hook])
            return;

        List<Component?> list = _lists[hook];
        list.RemoveAll(static component => component is null);
        for (int i = 0; i < list.Count; i++)
            list[i]!.Slots[hook] = i + 1;
        _hasGaps[hook] = false;
    }
}
