namespace Corvanth;

/// <summary>Directions on the ground plan, in degrees clockwise.</summary>
public static class Bearing
{
    /// <summary>From +z, which is north on every map.</summary>
    public static float Of(Vector3 direction) => Between(Vector3.Forward, direction);

    /// <summary>From -180 to 180.</summary>
    public static float Between(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.Z * to.X - from.X * to.Z, Vector2.Dot(from.XZ, to.XZ)) * Maths.RadiansToDegrees;

    /// <summary>The unit vector that lies so many degrees clockwise from the top of the screen.</summary>
    public static Vector2 OnScreen(float degrees) => Vector2.Clockwise(degrees);

    /// <summary>The turn that makes a part of the interface point that way.</summary>
    public static Quaternion ScreenTurn(float degrees) => Quaternion.Euler(0f, 0f, -degrees);
}
