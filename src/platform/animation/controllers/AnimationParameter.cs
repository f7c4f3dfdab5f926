namespace Corvanth.Platform;

/// <summary>A controller's parameter, written as its first value or as "trigger".</summary>
public sealed record AnimationParameter(float Value, bool IsTrigger) : IFromData<AnimationParameter>
{
    public static AnimationParameter Read(DataNode node) => node.Text switch
    {
        "trigger" => new(0, true),
        "false" => new(0, false),
        "true" => new(1, false),
        _ => new(node.Read<float>(), false),
    };
}
