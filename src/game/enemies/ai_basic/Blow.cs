namespace Corvanth;

/// <summary>The aim and the record of a blow, which are the same for every kind of enemy.</summary>
public static class Blow
{
    /// <summary>Degrees to either side of the attacker's facing.</summary>
    private const float Arc = 60f;

    public static bool Reaches(SceneObject attacker, Vector3 target, float reach)
    {
        var way = target - attacker.Position;
        return way.Length() < reach && Vector3.Angle(attacker.Forward, way) < Arc;
    }

    /// <summary>
    /// Where to aim a blow at the target, given at the height of its feet. At a player in a vehicle it is the side of the
    /// vehicle's body nearest the attacker's chest, so that a car is in reach from beside it and a helicopter overhead is not.
    /// </summary>
    public static Vector3 Mark(SceneObject attacker, SceneObject target) =>
        VehicleInter.Carrying(target)?.Get<Collider>() is { } hull
            ? hull.ClosestPoint(attacker.Position + Vector3.Up) - Vector3.Up
            : target.Position;

    /// <summary>A player in a vehicle is out of reach: the vehicle takes the blow, as it takes any other hit.</summary>
    public static void Deal(EntityEventHandler attacker, EntityEventHandler victim, float damage)
    {
        var body = attacker.Object;
        var point = body.Position + Vector3.Up + body.Forward / 2f;
        var blow = new HealthEventData(-damage, attacker, point, victim.Object.Position - body.Position);
        if (VehicleInter.Carrying(victim.Object) is { } vehicle)
            Dent(vehicle, blow);
        else
            victim.ChangeHealth.Try(blow);
    }

    // A vehicle has no voice to cry out with, so the blow is heard and seen where it lands on the body.
    private static void Dent(VehicleInter vehicle, HealthEventData blow)
    {
        if (vehicle.Get<Collider>() is { } hull)
        {
            var point = hull.ClosestPoint(blow.HitPoint);
            var surface = GameController.SurfaceDatabase?.GetSurfaceData(hull, point);
            surface?.PlaySound(ItemSelectionMethod.RandomlyButExcludeLast, SoundType.Hit, point);
            surface?.CreateHitFX(point, Quaternion.LookRotation(-blow.HitDirection));
        }

        vehicle.Get<IDamageable>()?.ReceiveDamage(blow);
    }
}
