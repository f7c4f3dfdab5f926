/*
 * Adds driving state, initially off and at zero, to the health and messages inherited from
 * EntityEventHandler.
 */
namespace Corvanth;

/// <summary>The hub of a vehicle.</summary>
public sealed class CarEventHandler : EntityEventHandler
{
    public readonly Value<bool> Driving = new(false);
    public readonly Value<float> Gas = new(0f);
    public readonly Value<float> Speed = new(0f);
}
