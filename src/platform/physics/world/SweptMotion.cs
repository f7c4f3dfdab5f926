namespace Corvanth.Platform;

/// <summary>
/// Keeps fast bodies from passing through things between one step and the next. A ball inside the body is cast along the way
/// it has just come; if that meets something, the body takes the blow there and slides on.
/// </summary>
internal sealed class SweptMotion(CastQuery casts, CollisionTable table, ContactFinder contacts)
{
    private const float ProjectileShare = 0.95f;
    private const float OrdinaryShare = 0.5f;
    private const int MaxSlides = 3;

    /// <summary>Metres a second. A projectile that meets something no harder than this is only rolling along it.</summary>
    private const float GentleSpeed = 1f;

    /// <summary>Call after the solver's step, while objects still stand where it began.</summary>
    public void Check(Body body)
    {
        if (!body.IsStepping || body.Core.Collider is not { } core)
            return;

        (Vector3 start, Quaternion rotation) = body.StepStart;
        Vector3 way = (Vector3)body.Solver!.Data.Position - start;
        float radius = body.Core.Radius * (body.swept ? ProjectileShare : OrdinaryShare);
        if (way.LengthSquared() <= radius * radius)
            return;

        // A projectile that the solver has just turned aside stays where it struck, to be seen there by whoever hears of it.
        if (body.swept && body.HasJustStruck)
        {
            (body.Solver.Data.Position, body.Solver.Data.Orientation) = (start, rotation);
            return;
        }

        if (Follow(body, core, radius, way) is { } gone)
        {
            body.Solver.Data.Position = start + gone;
            if (body.swept)
                body.Solver.Data.Orientation = rotation;
        }
    }

    /// <summary>How far the body really gets, sliding along what it meets; null if nothing is in its way.</summary>
    private Vector3? Follow(Body body, Collider core, float radius, Vector3 way)
    {
        var filter = new CastFilter(table.MetBy(core.Object.Layer), Triggers.Ignore, Mover: core);
        Vector3 gone = Vector3.Zero;
        for (int slide = 0; slide < MaxSlides; slide++)
        {
            var ray = new Ray(core.Piece.Centre + gone, way);
            if (!casts.First(ray, radius, way.Length(), filter, out RayHit hit))
                return slide == 0 ? null : gone + way;

            Vector3 relative = (hit.Body?.VelocityAt(hit.Point) ?? Vector3.Zero) - body.Velocity;
            float speed = Vector3.Dot(relative, hit.Normal);
            if (speed > 0f)
                contacts.Note(core, hit, relative, Strike(body, core, hit, relative));
            else if (hit.Collider.IsDynamic)
                return gone + way;

            gone += ray.Direction * hit.Distance;
            way = Vector3.ProjectOnPlane(way - ray.Direction * hit.Distance, hit.Normal);
            if (body.swept && speed > GentleSpeed)
                break;
        }

        return gone;
    }

    private static Vector3 Strike(Body body, Collider core, in RayHit hit, Vector3 relative)
    {
        Body? struck = hit.Collider.IsDynamic ? hit.Body : null;
        float struckMass = struck?.MassAgainst(hit.Normal, hit.Point - struck.WorldCentreOfMass) ?? float.PositiveInfinity;
        float mass = 1f / (1f / body.Mass + 1f / struckMass);
        float speed = Vector3.Dot(relative, hit.Normal);
        Vector3 rubbing = (relative - hit.Normal * speed).ClampLength(speed * ContactFinder.FrictionOf(core, hit.Collider));
        Vector3 impulse = (hit.Normal * speed * (1f + ContactFinder.BounceOf(core, hit.Collider, speed)) + rubbing) * mass;
        body.Nudge(impulse, Vector3.Zero);
        struck?.AddImpulse(-impulse, hit.Point);
        return impulse;
    }
}
