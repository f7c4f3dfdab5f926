namespace Corvanth;

/// <summary>Floats its body on the sea, at a few points of its hull, and makes the water resist it.</summary>
public sealed class Buoyancy : Component
{
    private const float Gravity = 9.81f;
    private const float HeaveDamping = 3.5f;
    private const float SwellHeight = 0.04f;

    /// <summary>Along the object's own axes.</summary>
    public Vector3[] points = [];

    /// <summary>How deep the points lie at rest.</summary>
    public float draught = 0.35f;

    /// <summary>Shares of its speed that the water takes each second.</summary>
    public float forwardDrag = 0.35f, sidewaysDrag = 2.2f;

    private Body _body = null!;
    private float _seaLevel = float.NegativeInfinity;

    /// <summary>The share of the points that are in the water.</summary>
    public float Immersion { get; private set; }

    protected override void OnStart() => (_body, _seaLevel) = (Require<Body>(), Scene.Find<Sea>()?.Level ?? _seaLevel);

    protected override void OnPhysicsStep()
    {
        Immersion = 0f;
        if (_body.Kinematic)
            return;

        foreach (Vector3 local in points)
        {
            Vector3 point = Object.ToWorldPoint(local);
            float depth = _seaLevel + SwellHeight * MathF.Sin(Clock.Time * 1.3f + point.X * 0.4f + point.Z * 0.3f) - point.Y;
            if (depth <= 0f)
                continue;

            float lift = Gravity * MathF.Min(depth / draught, 2.5f) - HeaveDamping * _body.VelocityAt(point).Y;
            _body.AddForce(Vector3.Up * (lift * _body.Mass / points.Length), point);
            Immersion += 1f / points.Length;
        }

        Vector3 drift = Object.ToLocalDirection(_body.Velocity) * new Vector3(sidewaysDrag, 0f, forwardDrag);
        _body.AddForce(Object.ToWorldDirection(drift).Flat * (-_body.Mass * Immersion));
    }
}
