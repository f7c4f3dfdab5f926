namespace Corvanth.Platform;

/// <summary>Directions and everyday operations on vectors. None gives NaN for a zero vector.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);

        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        /// <summary>Without its height.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        public Vector2 XZ => new(vector.X, vector.Z);

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>Like <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, holding <paramref name="t"/> to 0..1.</summary>
        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Maths.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(current, target);
            return distance <= maxStep || distance == 0f ? target : current + (target - current) / distance * maxStep;
        }

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float seconds, float delta) =>
            new(Maths.SmoothDamp(current.X, target.X, ref velocity.X, seconds, delta),
                Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, seconds, delta),
                Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, seconds, delta));

        /// <summary>In degrees, 0..180.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Maths.RadiansToDegrees;

        /// <summary>Positive for a clockwise turn, looking down the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f);

        public static Vector3 Project(Vector3 value, Vector3 onto)
        {
            Vector3 direction = onto.Normalized;
            return direction * Vector3.Dot(value, direction);
        }

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);
    }
}

/// <summary>The same for vectors in the plane.</summary>
public static class PlaneVectors
{
    extension(Vector2 vector)
    {
        public Vector2 Normalized => new Vector3(vector, 0f).Normalized.AsVector2();

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>The point on the ground plan, at the given height.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);

        /// <summary>The unit vector so many degrees clockwise from +y.</summary>
        public static Vector2 Clockwise(float degrees) =>
            new(MathF.Sin(degrees * Maths.DegreesToRadians), MathF.Cos(degrees * Maths.DegreesToRadians));

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + (b - a) * Maths.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            Vector3.MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).AsVector2();
    }
}
