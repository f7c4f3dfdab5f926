namespace Corvanth;

/// <summary>Topples a felled trunk away from the player, lets it lie a while and sinks it out of sight.</summary>
public sealed class FallingTree : PlayerBehaviour
{
    /// <summary>Degrees of lean past which its own weight brings it down.</summary>
    private const float TippingPoint = 15f;

    /// <summary>Radians a second at which it is tipped. The last blow alone would hardly move it.</summary>
    public float spin = 0.3f;

    /// <summary>Seconds from the felling until it sinks.</summary>
    public float lyingSeconds = 8f;

    protected override void OnStart()
    {
        Run(Tip(Player.Exists ? ((Object.Position - Player.Object.Position) with { Y = 0f }).Normalized : Vector3.Forward));
        After(lyingSeconds, Sink);
    }

    private IEnumerable<Wait> Tip(Vector3 towards)
    {
        var body = Require<Body>();
        while (Vector3.Angle(Object.Up, Vector3.Up) < TippingPoint)
        {
            body.Spin = Vector3.Cross(Vector3.Up, towards) * spin;

            // So that it turns about its foot, which stays where it stood.
            body.Velocity = Vector3.Cross(body.Spin, Object.ToWorldDirection(body.Balance ?? Vector3.Zero));
            yield return Wait.PhysicsStep;
        }
    }

    private void Sink()
    {
        StopRoutines();
        Require<Body>().Kinematic = true;
        Require<Collider>().Enabled = false;
        Object.Add(new Subsiding { depth = 3.5f, seconds = 4f });
    }
}
