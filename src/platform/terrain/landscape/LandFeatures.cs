namespace Corvanth.Platform;

/// <summary>An oval on the ground plan.</summary>
public class Patch
{
    public required Vector2 at;

    /// <summary>Across and along, before it is turned.</summary>
    public required Vector2 radius;

    public float turn;

    /// <summary>0 at the centre and 1 on the rim.</summary>
    internal float Reach(Vector2 place) => (Plan.Unturn(place - at, turn) / radius).Length();

    internal bool IsFarFrom(Vector2 place) => Vector2.DistanceSquared(place, at) > 2.5f * radius.LengthSquared();
}

public sealed class Hill : Patch
{
    /// <summary>Metres above the land round it; below 0 it is a hollow.</summary>
    public required float height;

    /// <summary>The share of its radius that is level top. Near 1 its sides are cliffs.</summary>
    public float top;
}

/// <summary>An arm of the sea, cut through the land along a line.</summary>
public sealed class Inlet
{
    public required Vector2[] points;
    public required float width;
}

/// <summary>A levelled rectangle on which nothing is scattered: a yard, a meadow to build on, a dredged harbour.</summary>
public sealed class LandSite
{
    public required Vector2 at;
    public required Vector2 size;
    public required float height;
    public float turn;

    /// <summary>Metres over which it blends into the land round it.</summary>
    public float margin = 20f;

    /// <summary>The layer it is painted with; none leaves it grass.</summary>
    public string ground = "";

    /// <summary>Nothing is built on it, so grass and flowers may grow there.</summary>
    public bool overgrown;

    /// <summary>Metres outside its edge; below 0 inside.</summary>
    internal float DistanceTo(Vector2 place)
    {
        Vector2 beyond = Vector2.Abs(Plan.Unturn(place - at, turn)) - size / 2f;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }
}

/// <summary>A smooth line through points, along which the ground is levelled and painted.</summary>
public sealed class Road
{
    public required Vector2[] points;
    public bool closed;
    public float width = 7f;

    /// <summary>Paved roads are "Road" with a surface and markings laid on top; the others are tracks of "Soil".</summary>
    public bool paved = true;
}
