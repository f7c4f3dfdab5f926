namespace Corvanth;

/// <summary>The ways in which an explosion reaches what is round it.</summary>
public static class Blast
{
    private const int DegreesBetweenLines = 12;
    private const float DeepestGround = 50f;

    /// <summary>Hurts, once each, the actors that any of 900 lines from the centre reaches before anything else.</summary>
    public static void HurtExposed(Vector3 centre, float radius, LayerMask mask, float damage, bool sparesPieces = false)
    {
        foreach (var vitals in Exposed(centre, radius, mask))
        {
            if (!sparesPieces || vitals.GetInParents<IPlacedPiece>() is null)
                vitals.GetInChildren<HitBox>()?.ReceiveDamage(new HealthEventData(-damage) { ExplodeDelta = -damage });
        }
    }

    /// <summary>
    /// Throws every body in range, cover or no cover, and hands each collider's object to <paramref name="reach"/>.
    /// </summary>
    public static void Push(Vector3 centre, float radius, float force, Action<SceneObject> reach, float lift = 0f)
    {
        foreach (var collider in Within(centre, radius).DistinctBy(collider => collider.Object))
        {
            collider.Body?.AddExplosionForce(force, centre, radius, lift);
            reach(collider.Object);
        }
    }

    /// <summary>Hurts an actor through its one hit box that takes blasts.</summary>
    public static void Hurt(SceneObject part, float damage, bool countsAsBlast)
    {
        if (part.Get<HitBox>() is { isBoomHit: true } hitBox)
            hitBox.ReceiveDamage(new HealthEventData(-damage) { ExplodeDelta = countsAsBlast ? -damage : 0f });
    }

    public static void ShakePlayer(Vector3 centre, float radius, Action shake)
    {
        foreach (var collider in Within(centre, radius))
        {
            if (collider.Object.Tag == "Player")
                shake();
        }
    }

    /// <summary>Creates an explosion on whatever lies under its source, if anything does.</summary>
    public static void ShowOnGround(Template explosion, SceneObject source)
    {
        var solid = Physics.LayersMetBy(Layer.Named("Debris"));
        if (Physics.CastRay(new Ray(source.Position, Vector3.Down), DeepestGround, out var hit, solid, ignoring: source))
            explosion.Create(hit.Point, Quaternion.LookRotation(hit.Normal));
    }

    /// <summary>The script of that type, if the object has both it and the tag.</summary>
    public static T? Tagged<T>(SceneObject reached, string tag) where T : class => reached.Tag == tag ? reached.Get<T>() : null;

    private static List<GenericVitals> Exposed(Vector3 centre, float radius, LayerMask mask)
    {
        List<GenericVitals> reached = [];
        for (int pitch = 0; pitch < 360; pitch += DegreesBetweenLines)
        {
            for (int yaw = 0; yaw < 360; yaw += DegreesBetweenLines)
            {
                var line = new Ray(centre, Quaternion.Euler(pitch, yaw, 0f) * Vector3.Forward);
                if (Physics.CastRay(line, radius, out var hit, mask) && hit.Object.Get<HitBox>() is not null &&
                    hit.Object.GetInParents<GenericVitals>() is { } vitals && !reached.Contains(vitals))
                {
                    reached.Add(vitals);
                }
            }
        }

        return reached;
    }

    // A buffer of its own each time, since what one blast reaches may set off another.
    private static ArraySegment<Collider> Within(Vector3 centre, float radius)
    {
        for (int room = 256; ; room *= 4)
        {
            var found = new Collider[room];
            int count = Physics.OverlapSphere(centre, radius, found, triggers: Triggers.Hit);
            if (count < room)
                return new ArraySegment<Collider>(found, 0, count);
        }
    }
}
