namespace Corvanth;

/// <summary>Where and when spawners do their work.</summary>
public static class Spawning
{
    private const float SnapRange = 100f;

    public static Vector3 PointWithin(Vector3 centre, float radius) => Snap(centre + RandomOffset() * radius);

    public static Vector3 PointOnRing(Vector3 centre, float radius)
    {
        var way = RandomOffset().Normalized;
        return Snap(centre + (way == Vector3.Zero ? Vector3.Forward : way) * radius);
    }

    /// <summary>
    /// Calls every so many seconds while the spawner is live. Unlike a routine, it goes on after being switched off and on.
    /// </summary>
    public static DelayedCall Repeat(this Component spawner, float seconds, Action work) => spawner.Every(seconds, seconds, () =>
    {
        if (spawner.IsLive)
            work();
    });

    public static void NowAndEvery(this Component spawner, float seconds, Action work)
    {
        work();
        spawner.Repeat(seconds, work);
    }

    private static Vector3 RandomOffset() => new(Dice.InsideCircle.X, 0f, Dice.InsideCircle.Y);

    private static Vector3 Snap(Vector3 point) => Navigation.NearestPoint(point, SnapRange) ?? point;
}
