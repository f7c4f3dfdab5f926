namespace Corvanth.Platform;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,

    /// <summary>A number, vector or colour of a component.</summary>
    Member,

    /// <summary>A member that is true or false, and so never lies between two keys.</summary>
    Switch,

    /// <summary>A number among the animator's own parameters.</summary>
    Parameter,
}

/// <summary>One thing that a clip moves. Whatever its type, its value travels as four floats.</summary>
/// <param name="Target">The name or path of an object below the animated one, or a parameter's name.</param>
/// <param name="Member">"Component.member", for members and switches.</param>
internal readonly record struct Channel(ChannelKind Kind, string Target, string Member = "")
{
    /// <summary>Poses are offsets from where the template put things; the other kinds are absolute.</summary>
    public bool IsPose => Kind <= ChannelKind.Scale;

    /// <summary>A key's value that leaves the object as the template has it. In keys, rotations are Euler angles.</summary>
    public Vector4 Neutral => Kind == ChannelKind.Scale ? Vector4.One : Vector4.Zero;

    public Channel Opposite => this with
    {
        Target = Target.Contains("Left") ? Target.Replace("Left", "Right") : Target.Replace("Right", "Left"),
    };

    public Vector4 Mirror(Vector4 value) => Kind switch
    {
        ChannelKind.Position => value * new Vector4(-1, 1, 1, 1),
        ChannelKind.Rotation => value * new Vector4(1, -1, -1, 1),
        _ => value,
    };

    public override string ToString() => Member.Length > 0 ? $"{Target}:{Member}" : Target;
}
