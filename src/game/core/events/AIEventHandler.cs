namespace Corvanth;

/// <summary>The hub of a creature that plans its own goals.</summary>
public sealed class AIEventHandler : EntityEventHandler
{
    public readonly Value<bool> IsHungry = new(false);
    public readonly Value<float> LastFedTime = new(0f);
    public readonly Activity Patrol = new();
    public readonly Activity Chase = new();
    public readonly Activity Attack = new();
    public readonly Activity RunAway = new();
}
