namespace Corvanth.Platform;

/// <summary>
/// Keeps fast bodies from passing through things between one step and the next. A ball inside the body is cast along the way
/// it has just come; if that meets something, the body is put back there and takes the blow.
/// </summary>
internal sealed class SweptMotion(CastQuery casts, CollisionTable table, ContactFinder contacts)
{
    private const float ProjectileShare = 0.95f;
    private const float OrdinaryShare = 0.5f;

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

        var ray = new Ray(core.Piece.Centre, way);
        var filter = new CastFilter(table.MetBy(core.Object.Layer), Triggers.Ignore, Mover: core);
        if (!casts.First(ray, radius, way.Length(), filter, out RayHit hit))
            return;

        Vector3 relative = (hit.Body?.VelocityAt(hit.Point) ?? Vector3.Zero) - body.Velocity;
        if (Vector3.Dot(relative, hit.Normal) <= 0f)
            return;

        body.Solver.Data.Position = start + ray.Direction * hit.Distance;
        body.Solver.Data.Orientation = rotation;
        contacts.Note(core, hit, relative, Strike(body, core, hit, relative));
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
