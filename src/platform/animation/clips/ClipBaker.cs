/*
 * Samples a clip at even steps, so that playback needs no knowledge of easing, mirroring, lag or
 * reversal. Bake gathers the channels that the keys, pose and plus name, builds one Track for each
 * and reads it once per frame, then adjusts each value and stores it. Times here are the seconds
 * the clip is written in; only the duration is divided by the rate. The clip itself is only read,
 * which matters because baking may run on a worker thread.
 */
namespace Corvanth.Platform;

/// <summary>Resolves a clip's poses, mirroring and easing into plain samples.</summary>
internal static class ClipBaker
{
    private const float SamplesPerSecond = 60f;

    /// <summary>The length of a clip that is a single pose.</summary>
    private const float StillSeconds = 1f;

    public static BakedClip Bake(AnimationClip clip)
    {
        float length = LengthOf(clip);
        float duration = length / clip.rate;
        // Counts both ends, so half a second gives 30 steps and 31 frames. With at most one key
        // and no alternation nothing moves, and two equal frames are enough.
        int frames = clip.keys.Count > 1 || clip.alternate ? Math.Max(2, (int)MathF.Ceiling(duration * SamplesPerSecond) + 1) : 2;

        var held = clip.pose?.Values ?? [];
        var added = clip.plus?.Values ?? [];
        var keys = KeysOf(clip, length);
        Channel[] channels = [.. keys.SelectMany(key => key.Pose.Values.Keys).Concat(held.Keys).Concat(added.Keys).Distinct()];
        var samples = new Vector4[frames * channels.Length];

        for (int index = 0; index < channels.Length; index++)
        {
            Channel channel = channels[index];
            Vector4 rest = held.GetValueOrDefault(channel, channel.Neutral);
            // Leaves only the difference from neutral: a plus scale of 1.1 adds 0.1, where adding
            // it whole would more than double the size.
            Vector4 extra = added.GetValueOrDefault(channel, channel.Neutral) - channel.Neutral;
            Track track = TrackOf(clip, channel, keys, rest, length);
            float lag = clip.lag.GetValueOrDefault(channel.Target);
            for (int frame = 0; frame < frames; frame++)
            {
                float fraction = frame / (frames - 1f);
                float time = (clip.reverse ? 1 - fraction : fraction) * length;

                // A clip that ends must still reach its last key, so the trailing parts catch up.
                Vector4 value = track.ValueAt(time - (clip.loop ? lag : lag * (1 - time / length)));
                if (channel.IsPose)
                    value = Vector4.Lerp(rest, value, clip.amount);
                samples[frame * channels.Length + index] = Playable(channel, value + extra, clip.mirror);
            }
        }

        // Mirroring flips sideways travel and the turn, reversal flips all of both; a clip with
        // both set therefore turns as written.
        float direction = clip.reverse ? -1 : 1, side = clip.mirror ? -1 : 1;
        return new BakedClip(
            duration,
            clip.mirror ? [.. channels.Select(channel => channel.Opposite)] : channels,
            frames,
            samples,
            EventsOf(clip, length),
            clip.travel * new Vector3(side, 1, 1) * direction,
            clip.turn * side * direction);
    }

    private static float LengthOf(AnimationClip clip)
    {
        // Without keys or events the maximum is 0; the next line replaces that, since times are
        // divided by the length.
        float length = clip.length > 0 ? clip.length : clip.keys.Keys.Concat(clip.events.Keys).DefaultIfEmpty().Max();
        return length > 0 ? length : StillSeconds;
    }

    private static List<(float Time, KeyPose Pose)> KeysOf(AnimationClip clip, float length)
    {
        var keys = clip.keys.Select(key => (Time: key.Key, Pose: key.Value)).ToList();
        if (clip.alternate)
            keys.AddRange(clip.keys.Select(key => (key.Key + length / 2, key.Value.Mirrored())));
        return keys;
    }

    private static Track TrackOf(
        AnimationClip clip, Channel channel, List<(float Time, KeyPose Pose)> keys, Vector4 rest, float length)
    {
        // A member, switch or parameter has no natural rest, so a whole key resets it only if the
        // clip's pose gives it a value.
        bool hasRest = channel.IsPose || clip.pose?.Values.ContainsKey(channel) == true;
        var own = new List<Track.Key>();
        foreach (var (time, pose) in keys)
        {
            Ease ease = channel.Kind == ChannelKind.Switch ? Ease.Step : pose.Ease ?? clip.ease;
            if (pose.Values.TryGetValue(channel, out Vector4 value))
                own.Add(new(time, value, ease));
            else if (pose.IsWhole && hasRest)
                own.Add(new(time, rest, ease));
        }

        if (own.Count == 0)
            own.Add(new(0, rest, Ease.Linear));
        return new Track(own, clip.loop ? length : 0);
    }

    private static Vector4 Playable(Channel channel, Vector4 value, bool mirror)
    {
        // Comes before the conversion, since Channel.Mirror negates Euler angles, not quaternion
        // parts.
        if (mirror)
            value = channel.Mirror(value);
        return channel.Kind == ChannelKind.Rotation ? Quaternion.Euler(value.X, value.Y, value.Z).AsVector4() : value;
    }

    private static (float, ClipEvent)[] EventsOf(AnimationClip clip, float length)
    {
        var events = clip.events.Select(entry => (At: Math.Clamp(entry.Key / length, 0, 1), Event: entry.Value)).ToList();
        // An event at 0.2 comes again at 0.7. The inner list is finished first, because a list
        // can't grow while it is being enumerated.
        if (clip.alternate)
            events.AddRange(events.Where(entry => entry.At < 0.5f).Select(entry => (entry.At + 0.5f, entry.Event)).ToList());
        // Sorted only now, as reversal turns 0.2 into 0.8 and so the order around.
        return [.. events.Select(entry => (At: clip.reverse ? 1 - entry.At : entry.At, entry.Event)).OrderBy(entry => entry.At)];
    }
}
