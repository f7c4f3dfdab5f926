namespace Corvanth.Platform;

/// <summary>
/// The outline of the land round the eye: for each bearing, how steeply the ground rises short of each distance, so that
/// what stands wholly behind a hill is left out before it costs a corner. The land is measured at the corners of each
/// stretch and lowered by more than the drawn ground may be out, so it only ever errs towards drawing.
/// </summary>
internal sealed class Skyline
{
    private const int Bearings = 360;
    private const int Rings = 48;

    /// <summary>Metres to the first stretch: what lies nearer hides too little for its measuring.</summary>
    private const float Nearest = 8f;

    private const float Farthest = 1200f;

    /// <summary>
    /// The drawn ground may be out by a little under this share of its distance from the eye, and by less than
    /// <see cref="ShallowestDip"/> between the points measured.
    /// </summary>
    private const float GroundError = 0.015f;

    private const float ShallowestDip = 0.75f;

    /// <summary>
    /// Metres that the eye may stray from where the land was measured before it is measured again. The land is lowered by
    /// as much again, and each thing's distance shortened by it, for what so small a step could bring into view.
    /// </summary>
    private const float Stray = 0.25f;

    /// <summary>Degrees added to each side of a thing's width, for the bearings' own width.</summary>
    private const float BearingSlack = 0.5f;

    private static readonly float[] Edges = RingEdges();
    private static readonly Vector2[] Headings = [.. Enumerable.Range(0, Bearings).Select(bearing =>
    {
        var (sine, cosine) = MathF.SinCos(bearing * (MathF.Tau / Bearings));
        return new Vector2(sine, cosine);
    })];

    private readonly float[] _heights = new float[Bearings * (Rings + 1)];

    /// <summary>For each bearing and stretch, the steepest slope up to the land of that stretch and all nearer ones.</summary>
    private readonly float[] _rise = new float[Bearings * Rings];

    /// <summary>For each stretch, the steepest of its slopes on any bearing.</summary>
    private readonly float[] _steepest = new float[Rings];

    private Vector3 _measuredFrom = new(float.NaN);
    private int _measuredLands;
    private bool _hidesAny;
    private Terrain? _lastTerrain;

    /// <summary>Measures the land from this eye, unless it already has; false where the land can hide nothing.</summary>
    public bool MeasureFrom(Vector3 eye, List<Terrain> terrains)
    {
        var lands = 0;
        foreach (var terrain in terrains)
            lands = HashCode.Combine(lands, terrain);
        if (Vector3.DistanceSquared(eye, _measuredFrom) <= Stray * Stray && lands == _measuredLands)
            return _hidesAny;

        (_measuredFrom, _measuredLands, _lastTerrain) = (eye, lands, null);
        _hidesAny = terrains.Count > 0 && !IsUnderground(eye, terrains);
        if (!_hidesAny)
            return false;

        for (var ring = 0; ring <= Rings; ring++)
        {
            for (var bearing = 0; bearing < Bearings; bearing++)
            {
                var at = new Vector3(eye.X + Headings[bearing].X * Edges[ring], 0f, eye.Z + Headings[bearing].Y * Edges[ring]);
                _heights[ring * Bearings + bearing] = GroundAt(at, terrains);
            }
        }

        Array.Fill(_steepest, float.NegativeInfinity);
        for (var bearing = 0; bearing < Bearings; bearing++)
        {
            var next = (bearing + 1) % Bearings;
            var steepest = float.NegativeInfinity;
            for (var ring = 0; ring < Rings; ring++)
            {
                var lowest = MathF.Min(
                    MathF.Min(_heights[ring * Bearings + bearing], _heights[ring * Bearings + next]),
                    MathF.Min(_heights[(ring + 1) * Bearings + bearing], _heights[(ring + 1) * Bearings + next]));
                var rise = lowest - ShallowestDip - Stray - GroundError * Edges[ring + 1] - eye.Y;
                steepest = MathF.Max(steepest, rise / (rise > 0 ? Edges[ring + 1] : Edges[ring]));
                _rise[bearing * Rings + ring] = steepest;
                _steepest[ring] = MathF.Max(_steepest[ring], steepest);
            }
        }

        return true;
    }

    /// <summary>Whether the land measured hides the whole of a ball.</summary>
    public bool Hides(Vector3 centre, float radius) => Hides(centre, radius, centre.Y + radius);

    /// <summary>Whether the land measured hides the whole of a box.</summary>
    public bool Hides(in Bounds box)
    {
        var across = new Vector2(box.Size.X, box.Size.Z).Length() / 2;
        return Hides(box.Centre, across, box.Max.Y);
    }

    /// <summary>Whether the land hides all that lies within a level distance of a point and no higher than its top.</summary>
    private bool Hides(Vector3 centre, float radius, float top)
    {
        var (across, along) = (centre.X - _measuredFrom.X, centre.Z - _measuredFrom.Z);
        var distance = MathF.Sqrt(across * across + along * along);
        var nearest = distance - radius - Stray;
        if (nearest <= Edges[1])
            return false;

        // The last stretch that ends short of it.
        var ring = Array.BinarySearch(Edges, nearest);
        ring = Math.Min((ring >= 0 ? ring : ~ring - 1) - 1, Rings - 1);
        var rise = top - _measuredFrom.Y;
        var slope = rise / (rise > 0 ? nearest : distance + radius + Stray);
        if (slope >= _steepest[ring])
            return false;

        var bearing = float.RadiansToDegrees(MathF.Atan2(across, along));
        var half = float.RadiansToDegrees(MathF.Asin(MathF.Min(radius / distance, 1f))) + BearingSlack;
        var (first, last) = ((int)MathF.Floor(bearing - half), (int)MathF.Floor(bearing + half));
        if (last - first >= Bearings)
            return false;

        for (var step = first; step <= last; step++)
        {
            var index = ((step % Bearings) + Bearings) % Bearings;
            if (slope >= _rise[index * Rings + ring])
                return false;
        }

        return true;
    }

    private static bool IsUnderground(Vector3 eye, List<Terrain> terrains)
    {
        foreach (var terrain in terrains)
        {
            if (Covers(terrain, eye) && eye.Y < terrain.HeightAt(eye))
                return true;
        }

        return false;
    }

    private float GroundAt(Vector3 at, List<Terrain> terrains)
    {
        if (_lastTerrain is { } last && Covers(last, at))
            return last.HeightAt(at);

        foreach (var terrain in terrains)
        {
            if (Covers(terrain, at))
            {
                _lastTerrain = terrain;
                return terrain.HeightAt(at);
            }
        }

        return float.NegativeInfinity;
    }

    private static bool Covers(Terrain terrain, Vector3 at)
    {
        var corner = terrain.Object.Position;
        var size = terrain.data.size;
        return at.X >= corner.X && at.Z >= corner.Z && at.X <= corner.X + size && at.Z <= corner.Z + size;
    }

    private static float[] RingEdges()
    {
        var edges = new float[Rings + 1];
        var growth = MathF.Pow(Farthest / Nearest, 1f / Rings);
        for (var ring = 0; ring <= Rings; ring++)
            edges[ring] = Nearest * MathF.Pow(growth, ring);
        return edges;
    }
}
