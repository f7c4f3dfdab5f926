namespace Corvanth;

/// <summary>The hub on every actor's root object, through which its components talk. It has no behaviour of its own.</summary>
public class EntityEventHandler : Component
{
    /// <summary>Who this is to doors, lockers and territory cabinets.</summary>
    public readonly Value<string> Name = new("123");

    public readonly Value<float> Health = new(100f);
    public readonly Attempt<HealthEventData> ChangeHealth = new();
    public readonly Value<bool> IsGrounded = new(true);
    public readonly Value<Vector3> Velocity = new(Vector3.Zero);

    /// <summary>Carries the landing speed.</summary>
    public readonly Message<float> Land = new();

    public readonly Message Death = new();
}
