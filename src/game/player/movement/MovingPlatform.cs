namespace Corvanth;

/// <summary>A platform that shuttles to and fro, and carries the player while they are in its trigger.</summary>
public sealed class MovingPlatform : Component
{
    /// <summary>Moves the player with the platform; switched on while they stand in its trigger.</summary>
    public required MovePlayer carrier;

    /// <summary>From where it starts to its far end.</summary>
    public Vector3 travel;

    /// <summary>Seconds there and back.</summary>
    public float period = 12f;

    private Vector3 _start;

    protected override void OnCreate() => _start = Object.LocalPosition;

    protected override void OnFrame()
    {
        // It waits at each end, for the player to step on or off.
        float along = Maths.SmoothStep(0.15f, 0.85f, Maths.PingPong(2f * Clock.Time / period, 1f));
        Object.LocalPosition = _start + travel * along;
    }

    protected override void OnTriggerEnter(Collider other) => Carry(other, true);

    protected override void OnTriggerExit(Collider other) => Carry(other, false);

    private void Carry(Collider rider, bool carried)
    {
        if (rider is CapsuleController && rider.Get<PlayerEventHandler>() is not null)
            carrier.Enabled = carried;
    }
}
