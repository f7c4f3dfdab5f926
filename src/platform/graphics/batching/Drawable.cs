namespace Corvanth.Platform;

/// <summary>
/// A mesh placed in the world with its look: the renderer's record of a model or of a plant painted on terrain.
/// </summary>
public sealed class Drawable
{
    /// <summary>Frames that a drawable must keep still to count as settled.</summary>
    public const int SettlingFrames = 30;

    /// <summary>At this many times its radius, a thing is about four pixels across.</summary>
    private const float ReachPerRadius = 330f;

    /// <summary>
    /// Counts the changes to drawables of which the renderer keeps something drawn, which it must then draw again.
    /// </summary>
    public static int KeptChanges { get; private set; }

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

    public Material? Material
    {
        get;
        set
        {
            var before = CastsShade;
            field = value;
            Recast(before);
        }
    }

    public Colour Tint
    {
        get;
        set
        {
            var before = CastsShade;
            field = value;
            Recast(before);
        }
    } = Colour.White;

    public Colour Emission { get; set; } = Colour.Black;

    public bool CastsShadow
    {
        get;
        set
        {
            var before = CastsShade;
            field = value;
            Recast(before);
        }
    } = true;

    public float Opacity => Tint.A * (Material?.colour.A ?? 1);

    /// <summary>Whether it lays a patch of shade, being solid and casting shadows.</summary>
    public bool CastsShade => CastsShadow && Opacity >= 1;

    /// <summary>The frame in which it last moved, changed or entered the index.</summary>
    public int ChangedInFrame { get; private set; }

    /// <summary>
    /// Whether it has been in the index, unchanged, for <see cref="SettlingFrames"/>, and has never moved there: what has
    /// moved once, such as a figure at rest, is likely to move again.
    /// </summary>
    public bool IsSettled => IsIndexed && !HasMoved && Clock.Frame - ChangedInFrame > SettlingFrames;

    /// <summary>
    /// Whether the renderer keeps something drawn of it from frame to frame. Any change that could alter what was drawn
    /// clears it, and counts in <see cref="KeptChanges"/>.
    /// </summary>
    public bool IsKept
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Cell?.CountKept(value);
        }
    }

    internal bool IsIndexed { get; private set; }

    /// <summary>Whether it has been placed anew since it entered the index.</summary>
    internal bool HasMoved { get; private set; }

    internal ModelCell? Cell { get; set; }

    internal int PlaceInCell { get; set; }

    /// <summary>The last cull of a view that found it hidden.</summary>
    internal int HiddenInCull { get; set; }

    /// <summary>Notes that it has entered the index, or been placed anew there.</summary>
    internal void Placed()
    {
        Changed();
        (HasMoved, IsIndexed) = (IsIndexed, true);
    }

    internal void Left()
    {
        Changed();
        (HasMoved, IsIndexed) = (false, false);
    }

    private void Changed()
    {
        if (IsKept)
            (IsKept, KeptChanges) = (false, KeptChanges + 1);

        ChangedInFrame = Clock.Frame;
    }

    private void Recast(bool castBefore)
    {
        if (CastsShade != castBefore && IsIndexed)
            Changed();
    }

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
