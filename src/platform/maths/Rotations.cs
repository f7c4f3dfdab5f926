namespace Corvanth.Platform;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Of length 1; identity when it has no length or is not a number.</summary>
        public Quaternion Normalized =>
            rotation.Length() is var length and > 1e-10f and < float.PositiveInfinity
                ? rotation * (1f / length)
                : Quaternion.Identity;

        /// <summary>The opposite turn.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Each in 0..360.</summary>
        public Vector3 EulerAngles => ToEuler(rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians).Normalized;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Turns Z onto <paramref name="forward"/>, with Y as near <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(axes).Normalized;
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            float cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1f + cosine).Normalized;

            Vector3 across = MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right;
            return Quaternion.AngleAxis(180f, Vector3.ProjectOnPlane(across, from));
        }

        /// <summary>The degrees between two rotations, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            Quaternion between = a.Inverted * b;
            return 2f * MathF.Atan2(between.AsVector4().AsVector3().Length(), MathF.Abs(between.W)) * Maths.RadiansToDegrees;
        }

        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) =>
            Quaternion.Slerp(a, b, Maths.Clamp01(t)).Normalized;

        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Maths.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            float angle = Quaternion.Angle(current, target);
            return angle <= maxDegrees || angle == 0f ? target : Quaternion.SlerpClamped(current, target, maxDegrees / angle);
        }
    }

    private static Vector3 ToEuler(Quaternion rotation)
    {
        Vector3 forward = rotation * Vector3.Forward;
        Vector3 right = rotation * Vector3.Right;
        float level = forward.Flat.Length();
        float pitch = MathF.Atan2(-forward.Y, level);

        // Straight up or down, yaw and roll are the same turn: call it all yaw.
        if (level < 1e-4f)
            return new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-right.Z, right.X)), 0f);

        float roll = MathF.Atan2(right.Y, (rotation * Vector3.Up).Y);
        return new Vector3(Wrap(pitch), Wrap(MathF.Atan2(forward.X, forward.Z)), Wrap(roll));
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Wrap(float radians)
    {
        float degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
