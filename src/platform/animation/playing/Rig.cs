using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>The objects that a layer may move, worked out for the rig's channels as they are bound.</summary>
internal sealed record RigMask(SceneObject[] Roots, List<bool> Allows);

/// <summary>Ties clips to the objects below one root, mixes their values and writes the result.</summary>
internal sealed class Rig(SceneObject root)
{
    private readonly Dictionary<Channel, int> _indices = [];
    private readonly Dictionary<AnimationClip, int[]> _clips = [];
    private readonly List<ChannelBinding> _bindings = [];
    private Slot[] _slots = [];
    private bool _anyMixed;

    public EventCaller Events { get; } = new(root);

    /// <summary>Metres in the root's frame and degrees, gathered until their owner clears them.</summary>
    public (Vector3 Travel, float Turn) RootMotion { get; set; }

    /// <summary>Every object whose pose some bound clip moves.</summary>
    public IEnumerable<SceneObject> Posed =>
        _indices.Where(entry => entry.Key.IsPose).Select(entry => _bindings[entry.Value].Target!).Distinct();

    /// <summary>Finds what a clip moves. Where those things are when first bound is their rest.</summary>
    public int[] Bind(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out int[]? indices))
            return indices;

        Channel[] channels = clip.Baked.Channels;
        indices = new int[channels.Length];
        for (int index = 0; index < channels.Length; index++)
            indices[index] = _indices.TryGetValue(channels[index], out int known) ? known : Add(channels[index], clip);
        return _clips[clip] = indices;
    }

    public RigMask MaskOf(List<string> names) => new([.. names.Select(name => ChannelBinding.Find(root, name))], []);

    public void AddRootMotion(ClipMix mix, float passes) => RootMotion = (
        RootMotion.Travel + Vector3.Lerp(mix.First.Baked.Travel, mix.Second.Baked.Travel, mix.Share) * passes,
        RootMotion.Turn + float.Lerp(mix.First.Baked.Turn, mix.Second.Baked.Turn, mix.Share) * passes);

    /// <summary>Adds a moment of a clip to the layer being mixed. The shares of one layer come to 1 at most.</summary>
    public void Mix(AnimationClip clip, float fraction, float share)
    {
        BakedClip baked = clip.Baked;
        if (share <= 0 || baked.Channels.Length == 0)
            return;

        int[] indices = Bind(clip);
        float position = fraction * (baked.Frames - 1);
        int frame = Math.Min((int)position, baked.Frames - 2);
        ReadOnlySpan<Vector4> before = baked.Samples.AsSpan(frame * indices.Length, indices.Length);
        ReadOnlySpan<Vector4> after = baked.Samples.AsSpan((frame + 1) * indices.Length, indices.Length);
        for (int index = 0; index < indices.Length; index++)
        {
            ref Slot slot = ref _slots[indices[index]];
            Vector4 value = Blend(slot.Kind, before[index], after[index], position - frame);
            slot.Mixed = slot.Share == 0 ? value : Blend(slot.Kind, slot.Mixed, value, share / (slot.Share + share));
            slot.Share += share;
        }

        _anyMixed = true;
    }

    /// <summary>Lays what has been mixed over the layers below, and starts the next layer's mix.</summary>
    public void LayOver(float weight = 1, bool additive = false, RigMask? mask = null)
    {
        if (!_anyMixed)
            return;

        _anyMixed = false;
        List<bool>? allows = mask is { Roots.Length: > 0 } ? Allowed(mask) : null;
        for (int index = 0; index < _bindings.Count; index++)
        {
            ref Slot slot = ref _slots[index];
            float share = slot.Share * weight;
            slot.Share = 0;
            if (share == 0 || (allows is not null && !allows[index]))
                continue;
            slot.Value = additive ? Added(slot, share) : Blend(slot.Kind, slot.Value, slot.Mixed, share);
            slot.Moved = true;
        }
    }

    /// <summary>Writes the layered values to the objects.</summary>
    /// <param name="restoreOthers">Whether what no clip moved this time goes back to rest, or stays as it is.</param>
    public void Write(bool restoreOthers)
    {
        for (int index = 0; index < _bindings.Count; index++)
        {
            ref Slot slot = ref _slots[index];
            if (slot.Moved || restoreOthers)
                _bindings[index].Write(slot.Value, slot.Moved);
            (slot.Value, slot.Moved) = (slot.Rest, false);
        }
    }

    /// <summary>Poses the objects as at one moment of a clip.</summary>
    public void Sample(AnimationClip clip, float fraction, bool restoreOthers)
    {
        Mix(clip, Math.Clamp(fraction, 0, 1), 1);
        LayOver();
        Write(restoreOthers);
    }

    private int Add(Channel channel, AnimationClip clip)
    {
        ChannelBinding binding = ChannelBinding.Create(root, channel, clip);
        int index = _indices[channel] = _bindings.Count;
        _bindings.Add(binding);
        if (index == _slots.Length)
            Array.Resize(ref _slots, Math.Max(4, index * 2));
        _slots[index] = new Slot { Kind = channel.Kind, Rest = binding.Rest, Value = binding.Rest };
        return index;
    }

    private List<bool> Allowed(RigMask mask)
    {
        while (mask.Allows.Count < _bindings.Count)
            mask.Allows.Add(_bindings[mask.Allows.Count].LiesWithin(mask.Roots));
        return mask.Allows;
    }

    /// <summary>Rotations come out a little short; they are normalised once, when written.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Blend(ChannelKind kind, Vector4 from, Vector4 to, float share) => kind switch
    {
        ChannelKind.Rotation when Vector4.Dot(from, to) < 0 => Vector4.Lerp(from, -to, share),
        _ => Vector4.Lerp(from, to, share),
    };

    private static Vector4 Added(in Slot slot, float share) => slot.Kind switch
    {
        ChannelKind.Rotation =>
            (slot.Value.AsQuaternion() * Blend(slot.Kind, slot.Rest, slot.Mixed, share).AsQuaternion()).AsVector4(),
        ChannelKind.Scale => slot.Value * Vector4.Lerp(Vector4.One, slot.Mixed, share),
        _ => slot.Value + slot.Mixed * share,
    };

    private struct Slot
    {
        public Vector4 Rest;

        /// <summary>The result of the layers so far.</summary>
        public Vector4 Value;

        /// <summary>The result of the present layer's clips so far, and their summed share.</summary>
        public Vector4 Mixed;
        public float Share;

        public ChannelKind Kind;
        public bool Moved;
    }
}
