namespace Corvanth.Platform;

/// <summary>The geometry of one view: where it is, where it looks and how wide.</summary>
/// <param name="Spread">Half the picture's width and height: in metres if orthographic, else at one metre's distance.</param>
public readonly record struct Lens(Vector3 Eye, Quaternion Rotation, Vector2 Spread, bool IsOrthographic, float Near, float Far)
{
    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>From the world to clip space, whose depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ViewProjection => Matrix4x4.CreateTranslation(-Eye) * TurnAndProjection;

    /// <summary>The same for points measured from the eye, which keeps close things steady far from the world's origin.</summary>
    public Matrix4x4 TurnAndProjection => Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * Projection;

    private Matrix4x4 Projection => new()
    {
        M11 = 1 / Spread.X,
        M22 = 1 / Spread.Y,
        M33 = (IsOrthographic ? 2 : Far + Near) / (Far - Near),
        M34 = IsOrthographic ? 0 : 1,
        M43 = -(IsOrthographic ? Far + Near : 2 * Far * Near) / (Far - Near),
        M44 = IsOrthographic ? 1 : 0,
    };

    public static Lens Perspective(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var spread = MathF.Tan(float.DegreesToRadians(Math.Clamp(fieldOfView, 1, 179)) / 2);
        return new Lens(eye, rotation, new Vector2(spread * aspect, spread), false, near, far);
    }

    public static Lens Orthographic(Vector3 eye, Quaternion rotation, float halfHeight, float aspect, float near, float far) =>
        new(eye, rotation, new Vector2(aspect, 1) * MathF.Max(halfHeight, 1e-3f), true, near, far);

    public Vector3 ToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation) * (point - Eye);
        var half = HalfSizeAt(MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z);
        return new Vector3(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    public Vector3 FromViewport(Vector3 point) =>
        Eye + Rotation * new Vector3(new Vector2(point.X * 2 - 1, point.Y * 2 - 1) * HalfSizeAt(point.Z), point.Z);

    public Vector3 DirectionThrough(Vector2 viewportPoint) =>
        IsOrthographic ? Forward : Rotation * Vector3.Normalize(new Vector3((viewportPoint * 2 - Vector2.One) * Spread, 1));

    /// <summary>The view from under a level mirror. Its picture is the reflection, upside down.</summary>
    public Lens MirroredAt(float height) => this with
    {
        Eye = Eye with { Y = 2 * height - Eye.Y },
        Rotation = new Quaternion(-Rotation.X, Rotation.Y, -Rotation.Z, Rotation.W),
    };

    private Vector2 HalfSizeAt(float distance) => IsOrthographic ? Spread : Spread * distance;
}
