/*
 * Connects one animated channel to the thing it moves. Create picks a binding by the channel's
 * kind, and the rig later hands Write the layered value. Position, rotation and scale values are
 * offsets from the local pose read at construction, so their Rest is neutral; a ValueBinding takes
 * absolute values, and its Rest is what it read at construction. Bindings must therefore be made
 * while the target is as it should be at rest.
 */
namespace Corvanth.Platform;

/// <summary>Where one channel's values go.</summary>
internal abstract class ChannelBinding(SceneObject? target, Vector4 rest)
{
    public SceneObject? Target => target;

    /// <summary>The value that leaves things as they were found.</summary>
    public Vector4 Rest => rest;

    public static ChannelBinding Create(SceneObject root, Channel channel, AnimationClip clip)
    {
        try
        {
            return channel.Kind switch
            {
                ChannelKind.Position => new PositionBinding(Find(root, channel.Target)),
                ChannelKind.Rotation => new RotationBinding(Find(root, channel.Target)),
                ChannelKind.Scale => new ScaleBinding(Find(root, channel.Target)),
                ChannelKind.Parameter => ParameterBinding(root.Get<Animator>(), channel.Target),
                _ => AnimatedMembers.Bind(Find(root, channel.Target), channel.Member),
            };
        }
        catch (ContentException mistake)
        {
            // The lookups know only what they failed to find; the clip and channel are added here.
            throw clip.Mistake($"cannot move \"{channel}\". {mistake.Message}");
        }
    }

    /// <summary>Finds "." or a path that may begin at any depth, active or not; the shallowest match wins.</summary>
    public static SceneObject Find(SceneObject root, string path)
    {
        if (path == ".")
            return root;

        string[] names = path.Split('/');
        // The whole path is tried below the root, then below its children, and so on. With
        // Body/Arm/Hand under the root, "Arm/Hand" fails at the root and is found from Body. The
        // root's own name is not compared.
        var open = new Queue<SceneObject>([root]);
        while (open.TryDequeue(out SceneObject? parent))
        {
            if (Follow(parent, names) is { } found)
                return found;
            foreach (SceneObject child in parent.Children)
                open.Enqueue(child);
        }

        throw new ContentException($"There is no \"{path}\" below \"{root.Name}\".");
    }

    /// <param name="animated">False when no clip has a say and the value is just <see cref="Rest"/>.</param>
    public abstract void Write(Vector4 value, bool animated);

    /// <summary>Parameters belong to no object, and pass every mask.</summary>
    public bool LiesWithin(SceneObject[] roots)
    {
        for (SceneObject? ancestor = target; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (roots.Contains(ancestor))
                return true;
        }

        return target is null;
    }

    private static SceneObject? Follow(SceneObject from, ReadOnlySpan<string> names)
    {
        if (names.IsEmpty)
            return from;
        foreach (SceneObject child in from.Children)
        {
            // The first child of this name decides: a sibling that shares the name is not tried if
            // the rest of the path fails.
            if (child.Name == names[0])
                return Follow(child, names[1..]);
        }

        return null;
    }

    /// <summary>
    /// A missing animator and an unknown parameter both end in the same error. The null target is
    /// what lets the binding pass masks.
    /// </summary>
    private static ValueBinding ParameterBinding(Animator? animator, string name) => animator?.HasParameter(name) == true
        ? new ValueBinding(null, () => new Vector4(animator.GetFloat(name)), value => animator.SetFloat(name, value.X))
        : throw new ContentException("There is no such parameter.");

    private sealed class PositionBinding(SceneObject moved) : ChannelBinding(moved, Vector4.Zero)
    {
        private readonly SceneObject _moved = moved;
        private readonly Vector3 _rest = moved.LocalPosition;

        public override void Write(Vector4 value, bool animated)
        {
            Vector3 position = _rest + value.AsVector3();
            if (_moved.LocalPosition != position)
                _moved.LocalPosition = position;
        }
    }

    private sealed class RotationBinding(SceneObject moved) : ChannelBinding(moved, Vector4.UnitW)
    {
        private readonly SceneObject _moved = moved;
        private readonly Quaternion _rest = moved.LocalRotation;

        public override void Write(Vector4 value, bool animated)
        {
            const float Unchanged = 1e-12f;
            // With the offset on the right, it turns about the object's own axes at rest, not its
            // parent's. Blended rotations arrive shorter than unit length.
            Quaternion rotation = Quaternion.Normalize(_rest * value.AsQuaternion());
            // Rounding rules out a test for equality. The limit is on the squared length, so it
            // stands for a difference of 1e-6.
            if ((_moved.LocalRotation - rotation).LengthSquared() > Unchanged)
                _moved.LocalRotation = rotation;
        }
    }

    private sealed class ScaleBinding(SceneObject moved) : ChannelBinding(moved, Vector4.One)
    {
        private readonly SceneObject _moved = moved;
        private readonly Vector3 _rest = moved.LocalScale;

        public override void Write(Vector4 value, bool animated)
        {
            // Works per axis: rest 2 and value 1.5 give 3.
            Vector3 scale = _rest * value.AsVector3();
            if (_moved.LocalScale != scale)
                _moved.LocalScale = scale;
        }
    }
}

/// <summary>A member or parameter. It goes back to rest once when its clips end, and is then the game's to set again.</summary>
internal sealed class ValueBinding(SceneObject? target, Func<Vector4> read, Action<Vector4> write)
    : ChannelBinding(target, read())
{
    private bool _wasAnimated;

    public override void Write(Vector4 value, bool animated)
    {
        // For animated true, false, false this writes the clip's value, then the rest value that
        // the rig passes, then nothing.
        if ((animated || _wasAnimated) && read() != value)
            write(value);
        _wasAnimated = animated;
    }
}
