namespace Corvanth;

/// <summary>Topples a felled trunk away from the player, lets it lie a while and sinks it out of sight.</summary>
public sealed class FallingTree : PlayerBehaviour
{
    /// <summary>Radians a second. The last blow alone would hardly move it.</summary>
    public float spin = 0.35f;

    /// <summary>Seconds from the felling until it sinks.</summary>
    public float lyingSeconds = 8f;

    protected override void OnStart()
    {
        var body = Require<Body>();
        var away = Player.Exists ? ((Object.Position - Player.Object.Position) with { Y = 0f }).Normalized : Vector3.Forward;
        body.Spin = Vector3.Cross(Vector3.Up, away) * spin;

        // So that it turns about its foot, which stays where it stood.
        body.Velocity = Vector3.Cross(body.Spin, body.Balance ?? Vector3.Zero);
        After(lyingSeconds, Sink);
    }

    private void Sink()
    {
        Require<Body>().Kinematic = true;
        Require<Collider>().Enabled = false;
        Object.Add(new Subsiding { depth = 3.5f, seconds = 4f });
    }
}
