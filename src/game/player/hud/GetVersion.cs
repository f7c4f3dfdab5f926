namespace Corvanth;

/// <summary>Shows the game's version in the label on its object.</summary>
public sealed class GetVersion : Component
{
    protected override void OnStart() => Require<Label>().Text = typeof(GetVersion).Assembly.GetName().Version?.ToString(3) ?? "";
}
