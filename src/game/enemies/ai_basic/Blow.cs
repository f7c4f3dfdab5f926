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

    public static void Deal(EntityEventHandler attacker, EntityEventHandler victim, float damage)
    {
        var body = attacker.Object;
        var point = body.Position + Vector3.Up + body.Forward / 2f;
        victim.ChangeHealth.Try(new HealthEventData(-damage, attacker, point, victim.Object.Position - body.Position));
    }
}
