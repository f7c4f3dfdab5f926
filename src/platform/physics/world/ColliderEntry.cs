using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>What the index keeps about a collider or a group: its leaf in a tree, and where it was last seen.</summary>
internal sealed class ColliderEntry : IDynamicTreeProxy
{
    public ColliderEntry(Collider collider) => Collider = collider;

    public ColliderEntry(ColliderGroup group) => Group = group;

    public Collider? Collider { get; }
    public ColliderGroup? Group { get; }

    public ColliderTree? Tree { get; set; }

    /// <summary>What its tree has filed it as.</summary>
    public EntryKind Filed { get; set; }

    /// <summary>It has no leaf of its own, and is found through its group.</summary>
    public bool IsLazy { get; set; }

    public bool IsQueued { get; set; }
    public int Version { get; set; }
    public Bounds Bounds { get; set; } = Bounds.Empty;

    /// <summary>Whether it was solid and fixed when last seen.</summary>
    public bool IsScenery { get; set; }

    /// <summary>It has come, moved or gone since the last step.</summary>
    public bool IsChanged { get; set; }

    /// <summary>Where it has been since the last step, while solid and not loose.</summary>
    public Bounds Disturbed { get; set; } = Bounds.Empty;

    public JBoundingBox WorldBoundingBox { get; set; }
    public JVector Velocity => JVector.Zero;
    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
}

/// <summary>What a tree of colliders sorts its entries by.</summary>
/// <param name="Layers">A collider's layer, or all those of a group's members.</param>
/// <param name="IsOnBody">It belongs to a body, which may be woken.</param>
internal readonly record struct EntryKind(LayerMask Layers, bool IsOnBody);
