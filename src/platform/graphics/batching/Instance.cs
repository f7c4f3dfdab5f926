using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>One copy of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Instance
{
    /// <summary>Each gives one coordinate of a placed point, measured from the eye.</summary>
    public Vector4 X, Y, Z;

    public Vector4 Tint;
    public Vector4 Emission;

    /// <summary>The material's cover, glow and sway, and one bit for each lamp that reaches the copy.</summary>
    public Vector4 Finish;

    /// <param name="lamps">One bit for each lamp that reaches it.</param>
    public Instance(Drawable drawable, Vector3 eye, int lamps = 0)
    {
        Finish.W = lamps;
        var placement = drawable.Placement;
        X = new Vector4(placement.M11, placement.M21, placement.M31, placement.M41 - eye.X);
        Y = new Vector4(placement.M12, placement.M22, placement.M32, placement.M42 - eye.Y);
        Z = new Vector4(placement.M13, placement.M23, placement.M33, placement.M43 - eye.Z);
        (Tint, Emission) = (drawable.Tint.Rgba, drawable.Emission.Rgba);
        if (drawable.Material is not { } material)
            return;

        Tint *= material.colour.Rgba;
        Emission += material.emission.Rgba;
        Finish = new Vector4(material.cover, material.glow, material.sway, lamps);
    }
}
