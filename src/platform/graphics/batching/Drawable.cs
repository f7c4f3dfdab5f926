namespace Corvanth.Platform;

/// <summary>
/// A mesh placed in the world with its look: the renderer's record of a model or of a plant painted on terrain.
/// </summary>
public sealed class Drawable
{
    /// <summary>At this many times its radius, a thing is about four pixels across.</summary>
    private const float ReachPerRadius = 330f;

    public Mesh Mesh { get; private set; } = null!;

    /// <summary>The object whose layer it is on.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public Matrix4x4 Placement { get; private set; }

    /// <summary>The middle of a sphere that holds it.</summary>
    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The height of its lowest corner.</summary>
    public float Lowest { get; private set; }

    /// <summary>The largest of its three scales.</summary>
    public float Scale { get; private set; }

    /// <summary>The apparent distance beyond which it is not drawn.</summary>
    public float Reach { get; private set; }

    public bool IsMirrored { get; private set; }

    public Material? Material { get; set; }

    public Colour Tint { get; set; } = Colour.White;

    public Colour Emission { get; set; } = Colour.Black;

    public bool CastsShadow { get; set; } = true;

    public float Opacity => Tint.A * (Material?.colour.A ?? 1);

    internal ModelCell? Cell { get; set; }

    internal int PlaceInCell { get; set; }

    /// <summary>The last cull of a view that found it hidden.</summary>
    internal int HiddenInCull { get; set; }

    /// <summary>The level of detail at which a view draws it, from so far off.</summary>
    public MeshLevel LevelIn(in Sight sight, float distance) => Mesh.Levels[Mesh.LevelAt(sight.Apparent(distance) / Scale)];

    public void Place(SceneObject owner, Mesh mesh, in Matrix4x4 placement, float drawDistance = 0)
    {
        (Owner, Mesh, Placement) = (owner, mesh, placement);
        var right = new Vector3(placement.M11, placement.M12, placement.M13);
        var up = new Vector3(placement.M21, placement.M22, placement.M23);
        var forward = new Vector3(placement.M31, placement.M32, placement.M33);
        var scales = new Vector3(right.Length(), up.Length(), forward.Length());
        Scale = MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
        Centre = Vector3.Transform(mesh.Bounds.Centre, placement);
        Radius = (mesh.Bounds.Size * scales).Length() / 2;
        Lowest = Centre.Y - Vector3.Dot(mesh.Bounds.Extents, Vector3.Abs(new Vector3(right.Y, up.Y, forward.Y)));
        Reach = drawDistance > 0 ? drawDistance : Radius * ReachPerRadius;
        IsMirrored = Vector3.Dot(Vector3.Cross(right, up), forward) < 0;
    }
}
