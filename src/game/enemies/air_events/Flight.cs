namespace Corvanth;

/// <summary>How the aircraft that fly by themselves move.</summary>
internal static class Flight
{
    /// <summary>This frame's share of a rate, which is never more than a whole.</summary>
    public static float Step(float rate) => Maths.Clamp01(rate * Clock.Delta);

    public static void Advance(SceneObject aircraft, float speed) => aircraft.Position += aircraft.Forward * Step(speed);

    /// <summary>Yaws towards a point. A heading of exactly north is never taken up.</summary>
    public static void FaceTarget(SceneObject aircraft, Vector3 point, float faceSpeed)
    {
        var wanted = Quaternion.LookRotation((point - aircraft.Position).Flat);
        if (Quaternion.Dot(wanted, Quaternion.Identity) <= 0.999999f)
            aircraft.Rotation = Quaternion.SlerpClamped(aircraft.Rotation, wanted, faceSpeed * Clock.Delta);
    }
}
