namespace Corvanth.Platform;

public enum Habitat { Anywhere, Woods, WoodEdge, Open, Roadside }

/// <summary>Where one thing of a <see cref="Scatter"/> stands.</summary>
public readonly record struct ScatterSpot(Vector3 Position, float Turn, float Scale)
{
    public Quaternion Rotation => Quaternion.Euler(0f, Turn, 0f);

    internal bool IsIn(Vector2 corner, float side) =>
        Position.X >= corner.X && Position.X < corner.X + side && Position.Z >= corner.Y && Position.Z < corner.Y + side;
}

/// <summary>Many of one thing, strewn wherever the land suits it. Ranges are written as [least, most].</summary>
public sealed class Scatter
{
    /// <summary>Paints the things on the terrain. Without it the spots are for objects: see <see cref="Strewn"/>.</summary>
    public TreeKind? paint;

    /// <summary>Whether a far mesh shows them.</summary>
    public bool seenFromAfar;

    /// <summary>Metres between neighbours, where they are thickest.</summary>
    public required float spacing;

    public Habitat habitat;

    /// <summary>The share of suitable places that get one.</summary>
    public float chance = 1f;

    /// <summary>Gathers them in drifts about so many metres across; 0 spreads them evenly.</summary>
    public float drifts;

    /// <summary>Metres from the shore.</summary>
    public Vector2 inland = new(20f, float.MaxValue);

    public Vector2 height = new(19f, float.MaxValue);

    /// <summary>Degrees.</summary>
    public Vector2 slope = new(0f, 25f);

    public Vector2 scale = new(0.8f, 1.25f);

    /// <summary>Metres kept from roads and sites.</summary>
    public float clearance = 3f;

    /// <summary>Lets it grow on sites that are overgrown.</summary>
    public bool onSites;

    /// <summary>Metres that it is sunk, so that its foot doesn't show on a slope.</summary>
    public float sink = 0.1f;

    /// <summary>More of them, placed by hand.</summary>
    public Vector2[] also = [];

    internal List<ScatterSpot> Sow(string name, LandSurvey survey)
    {
        int salt = name.Aggregate(survey.Land.seed, (hash, letter) => hash * 31 + letter);
        int cells = (int)(survey.Land.size / spacing);
        var rows = new List<ScatterSpot>[cells];
        Parallel.For(0, cells, z =>
        {
            rows[z] = [];
            for (int x = 0; x < cells; x++)
            {
                Vector2 place =
                    (new Vector2(x + Lot(x, z, salt) * 0.8f, z + Lot(x, z, salt + 1) * 0.8f) + new Vector2(0.1f)) * spacing;
                if (Lot(x, z, salt + 2) < chance * Liking(place, survey, salt) && Suits(place, survey))
                    rows[z].Add(SpotAt(place, survey, salt));
            }
        });

        // Sown into a list of the size it ends at, rather than one that doubles as it fills.
        var sown = new List<ScatterSpot>(rows.Sum(row => row.Count) + also.Length);
        foreach (List<ScatterSpot> row in rows)
            sown.AddRange(row);
        foreach (Vector2 place in also)
            sown.Add(SpotAt(place, survey, salt));
        return sown;
    }

    private static float Lot(int x, int z, int salt) => Noise.Hash(x, z, salt) / (float)uint.MaxValue;

    private static bool Within(float value, Vector2 range) => value >= range.X && value <= range.Y;

    private ScatterSpot SpotAt(Vector2 place, LandSurvey survey, int salt)
    {
        (int x, int z) = ((int)(place.X * 8f), (int)(place.Y * 8f));
        float size = float.Lerp(scale.X, scale.Y, Lot(x, z, salt + 3));
        return new ScatterSpot(
            place.AtHeight(survey.Ground.HeightAt(place.X, place.Y) - sink * size), 360f * Lot(x, z, salt + 4), size);
    }

    private float Liking(Vector2 place, LandSurvey survey, int salt)
    {
        float woods = survey.Woods.At(place);
        float liking = habitat switch
        {
            Habitat.Woods => woods * woods,
            Habitat.WoodEdge => 4f * woods * (1f - woods),
            Habitat.Open => 1f - woods,
            Habitat.Roadside => survey.FromRoads(place) < clearance + 4f ? 1f : 0f,
            _ => 1f,
        };
        return drifts > 0f && liking > 0f
            ? liking * Maths.SmoothStep(-0.1f, 0.15f, survey.Waver(place, drifts, salt % 500, octaves: 1))
            : liking;
    }

    private bool Suits(Vector2 place, LandSurvey survey) =>
        Within(survey.Inland.At(place), inland)
        && survey.FromRoads(place) >= clearance
        && (survey.FromSites.At(place) >= clearance || onSites && survey.IsOvergrown(place))
        && Within(survey.Ground.HeightAt(place.X, place.Y), height)
        && Within(survey.SlopeAt(place), slope);
}
