/*
 * Turns a data node into channel values that ClipBaker later samples. Read fills one dictionary in
 * layers, where a later value replaces an earlier one for the same channel: shared poses first,
 * then their mirroring, then parameters and the pose's own targets. Rotations stay Euler angles
 * here, because mirroring and blending work on those. Mirrored makes a new pose, so that one
 * shared by several keys isn't changed.
 */
using System.Globalization;

namespace Corvanth.Platform;

/// <summary>Values for some of the things a clip moves: one key of a clip, or a named pose for keys to share.</summary>
[Unchanging]
public sealed class KeyPose : Asset
{
    private const string BothSides = "Both ";

    internal Dictionary<Channel, Vector4> Values { get; private set; } = [];

    internal Ease? Ease { get; private set; }

    /// <summary>
    /// A key that names a pose puts whatever it doesn't mention at rest; any other leaves that to its neighbours.
    /// </summary>
    internal bool IsWhole { get; private set; }

    internal KeyPose Mirrored() => new() { Values = Mirror(Values), Ease = Ease, IsWhole = IsWhole };

    protected override void Read(DataNode node)
    {
        IsWhole = Name.Length > 0 || node["pose"] is not null;
        Ease = node.Read<Ease?>("ease", null);
        // With several poses named, the last to give a channel wins.
        foreach (DataNode shared in node["pose"]?.OneOrMany ?? [])
        {
            foreach (var (channel, value) in shared.Read<KeyPose>().Values)
                Values[channel] = value;
        }

        // Runs before the pose's own values are read, so only the shared ones change sides.
        if (node.Read("mirror", false))
            Values = Mirror(Values);
        foreach (var (parameter, value) in node["parameters"]?.Entries ?? [])
            Values[new Channel(ChannelKind.Parameter, parameter)] = new Vector4(value.Read<float>());
        foreach (var (target, value) in node.Without("pose", "ease", "mirror", "parameters").Entries)
            ReadTarget(target, value);
    }

    private static Dictionary<Channel, Vector4> Mirror(Dictionary<Channel, Vector4> values) =>
        values.ToDictionary(entry => entry.Key.Opposite, entry => entry.Key.Mirror(entry.Value));

    private void ReadTarget(string target, DataNode value)
    {
        // An empty target sets nothing, so a value from a shared pose stays.
        if (value.IsNull)
            return;

        if (target.Split(':') is [var owner, var member])
        {
            // Only the bare words make a switch, which ClipBaker steps from key to key; a number
            // here is blended.
            bool isSwitch = value is { IsScalar: true, Text: "true" or "false" };
            Set(new Channel(isSwitch ? ChannelKind.Switch : ChannelKind.Member, owner, member), ReadMember(value));
        }
        else if (!value.IsMap)
        {
            Set(new Channel(ChannelKind.Rotation, target), ReadAngles(value));
        }
        else
        {
            if (value.AllowOnly("at", "turn", "scale")["at"] is { } at)
                Set(new Channel(ChannelKind.Position, target), at.Read<Vector3>().AsVector4());
            if (value["turn"] is { } turn)
                Set(new Channel(ChannelKind.Rotation, target), ReadAngles(turn));
            if (value["scale"] is { } scale)
                Set(new Channel(ChannelKind.Scale, target), new Vector4(scale.Read<Vector3>(), 1));
        }
    }

    private void Set(Channel channel, Vector4 value)
    {
        if (channel.Target.StartsWith(BothSides, StringComparison.Ordinal))
        {
            // With a rotation of (10, 20, 30), "Both Arm" gives "Right Arm" those angles and "Left
            // Arm" (10, -20, -30). The rename must come first, as Opposite needs a side to
            // exchange.
            channel = channel with { Target = "Right " + channel.Target[BothSides.Length..] };
            Values[channel.Opposite] = channel.Mirror(value);
        }

        Values[channel] = value;
    }

    /// <summary>One number bends about x, as knees and elbows do.</summary>
    private static Vector4 ReadAngles(DataNode value) =>
        value.IsList ? value.Read<Vector3>().AsVector4() : Vector4.UnitX * value.Read<float>();

    /// <summary>A clip doesn't know its members' types, so the value's own form tells what it is.</summary>
    private static Vector4 ReadMember(DataNode value)
    {
        if (value.IsList)
        {
            // Lists of two or three are filled up with z as 0 where missing and w as 1.
            return value.Read<float[]>() switch
            {
                [var x, var y] => new Vector4(x, y, 0, 1),
                [var x, var y, var z] => new Vector4(x, y, z, 1),
                _ => value.Read<Vector4>(),
            };
        }

        // The order matters: a flag or a number fills all four floats, and only text that is
        // neither is read as a colour.
        if (bool.TryParse(value.Text, out bool flag))
            return flag ? Vector4.One : Vector4.Zero;
        return float.TryParse(value.Text, CultureInfo.InvariantCulture, out float number)
            ? new Vector4(number)
            : value.Read<Colour>().Rgba;
    }
}
