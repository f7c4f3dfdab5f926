namespace Corvanth.Platform;

/// <summary>Fades a whole tree of the interface, or takes it away from the pointer.</summary>
public sealed class UiGroup : UiElement
{
    /// <summary>At 0 the tree is neither drawn nor hit.</summary>
    [Authored]
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the tree still stops the pointer, but nothing in it answers.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the tree.</summary>
    [Authored]
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Makes the tree seen and usable, or neither.</summary>
    public void SetShown(bool shown) => (Alpha, Interactable, BlocksPointer) = (shown ? 1f : 0f, shown, shown);

    /// <summary>What the groups at and above an object come to together.</summary>
    public static (float Alpha, bool Interactable, bool BlocksPointer) Over(SceneObject? thing)
    {
        (float alpha, bool interactable, bool blocks) = (1f, true, true);
        for (; thing is not null; thing = thing.Parent)
        {
            if (thing.Get<UiGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksPointer;
            }
        }

        return (alpha, interactable, blocks);
    }
}
