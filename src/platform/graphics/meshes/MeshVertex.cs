using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>One corner of a triangle, laid out so that an array of them can go to the graphics card as it is.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshVertex
{
    public Vector3 Position;

    /// <summary>The triangle's outward direction; the same at its three corners.</summary>
    public Vector3 Normal;

    /// <summary>The colour as the palette writes it (sRGB). An alpha under 255 is glass.</summary>
    public byte R, G, B, A;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colour whatever the light.</summary>
    public float Emission;
}
