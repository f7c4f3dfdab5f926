namespace Corvanth.Platform;

/// <summary>Creates, enables and starts a component type before the others of its scene or template; lowest rank first.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreatedEarlyAttribute(int rank = 0) : Attribute
{
    public int Rank { get; } = rank;
}
