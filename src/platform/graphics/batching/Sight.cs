using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>What one view can see, and how large things look in it.</summary>
public readonly struct Sight
{
    /// <summary>Half the height of a 60° view at one metre, which is the view that distances in content are meant for.</summary>
    private const float UsualSpread = 0.577f;

    private readonly Planes _planes;
    private readonly float _distanceScale;
    private readonly float _fixedDistance;

    /// <param name="detail">Above 1, things keep their detail for longer.</param>
    /// <param name="visibility">The level distance beyond which fog hides everything.</param>
    public Sight(in Lens lens, LayerMask mask, float detail = 1, float visibility = float.PositiveInfinity)
    {
        (Eye, Mask, Visibility) = (lens.Eye, mask, visibility);
        _planes = PlanesOf(lens);
        var zoom = lens.Spread.Y / UsualSpread / detail;
        (_distanceScale, _fixedDistance) = lens.IsOrthographic ? (0f, zoom) : (zoom, 0f);
    }

    private Sight(in Sight viewer, in Lens volume)
    {
        this = viewer;
        _planes = PlanesOf(volume);
        Mask = new LayerMask(viewer.Mask.Bits | viewer.ShadowsOf.Bits);
    }

    public Vector3 Eye { get; }

    public LayerMask Mask { get; }

    /// <summary>Layers outside the mask that still cast shadows.</summary>
    public LayerMask ShadowsOf { get; init; }

    public float Visibility { get; }

    /// <summary>
    /// Takes in another volume, with everything as detailed as it is from here: a shadow must match its caster.
    /// </summary>
    public Sight Through(in Lens volume) => new(this, volume);

    /// <summary>
    /// How far off a thing would be in the usual view at the lowest quality, to deserve the detail it does here.
    /// </summary>
    public float Apparent(float distance) => distance * _distanceScale + _fixedDistance;

    /// <summary>Whether it takes in the drawable: near enough for its size, in view, on a layer it sees.</summary>
    public bool Takes(Drawable drawable) => Apparent(Vector3.Distance(Eye, drawable.Centre)) <= drawable.Reach
        && Sees(drawable.Centre, drawable.Radius) && Mask.Contains(drawable.Owner.Layer);

    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        }

        return IsWithinFog(centre, radius);
    }

    public bool Sees(Vector3 min, Vector3 max)
    {
        var (centre, half) = ((min + max) / 2, (max - min) / 2);
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -Vector3.Dot(Vector3.Abs(plane.Normal), half))
                return false;
        }

        return IsWithinFog(Vector3.Clamp(Eye, min, max), 0);
    }

    /// <summary>Whether the whole box lies inside the view and short of the fog.</summary>
    public bool SeesAll(Vector3 min, Vector3 max)
    {
        var (centre, half) = ((min + max) / 2, (max - min) / 2);
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, centre) < Vector3.Dot(Vector3.Abs(plane.Normal), half))
                return false;
        }

        var farthest = Vector3.Max(Vector3.Abs(min - Eye), Vector3.Abs(max - Eye));
        return new Vector2(farthest.X, farthest.Z).LengthSquared() < Visibility * Visibility;
    }

    /// <summary>The distance to the box's farthest corner.</summary>
    public float FarthestDistanceTo(Vector3 min, Vector3 max) =>
        Vector3.Max(Vector3.Abs(min - Eye), Vector3.Abs(max - Eye)).Length();

    public float DistanceTo(Vector3 min, Vector3 max) => Vector3.Distance(Eye, Vector3.Clamp(Eye, min, max));

    private bool IsWithinFog(Vector3 centre, float radius) =>
        new Vector2(centre.X - Eye.X, centre.Z - Eye.Z).LengthSquared() < (Visibility + radius) * (Visibility + radius);

    private static Planes PlanesOf(in Lens lens)
    {
        var planes = new Planes();
        var (eye, forward) = (lens.Eye, lens.Forward);
        planes[0] = Side(lens, lens.Right, lens.Spread.X);
        planes[1] = Side(lens, -lens.Right, lens.Spread.X);
        planes[2] = Side(lens, lens.Up, lens.Spread.Y);
        planes[3] = Side(lens, -lens.Up, lens.Spread.Y);
        planes[4] = Facing(forward, eye + forward * lens.Near);
        planes[5] = Facing(-forward, eye + forward * lens.Far);
        return planes;
    }

    private static Plane Side(in Lens lens, Vector3 outwards, float spread) => lens.IsOrthographic
        ? Facing(-outwards, lens.Eye + outwards * spread)
        : Facing(Vector3.Normalize(lens.Forward * spread - outwards), lens.Eye);

    private static Plane Facing(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    [InlineArray(6)]
    private struct Planes
    {
        private Plane _first;
    }
}
