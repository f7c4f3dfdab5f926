/*
 * Builds the terrain in three passes whose order matters: heights first, then ground layers, which
 * read slope and height back from the terrain, then plants, which read the painted layers. Shape,
 * paint and planting share the same distance and noise functions, so the beach, woods and crags
 * agree with the land beneath them. Noise and random seeds are fixed, so the same settings give
 * the same island.
 */
namespace Corvanth;

/// <summary>A small wooded island drawn from circles, with a level clearing and a footpath.</summary>
public sealed class CoveGenerator : TerrainGenerator
{
    public float seaLevel = 18f;

    /// <summary>Circles of land, as x, z and radius. They run together into one shore.</summary>
    public List<Vector3> shores = [];

    /// <summary>As x, z, radius and height.</summary>
    public List<Vector4> hills = [];

    /// <summary>As x, z, radius and the height of its ground.</summary>
    public Vector4 clearing;

    /// <summary>
    /// Corners in walking order. Neighbours must differ, since FromPath divides by a leg's squared
    /// length.
    /// </summary>
    public List<Vector2> path = [];

    /// <summary>
    /// The order is the terrain's layer numbering, cast both ways.
    /// </summary>
    private enum Ground { Grass, Sand, Soil, Rock, Moss }

    /// <summary>
    /// The number goes to the terrain as the plant's kind and also seeds its scatter, so reordering
    /// moves plants.
    /// </summary>
    private enum Plant { Pine, Broadleaf, Bush, Tuft, Boulder }

    public override void Fill(TerrainData terrain)
    {
        terrain.SetHeights((x, z) => HeightAt(new Vector2(x, z)));
        for (int z = 0; z <= terrain.cells; z++)
        {
            for (int x = 0; x <= terrain.cells; x++)
                PaintPoint(terrain, x, z);
        }

        Scatter(terrain, Plant.Pine, spacing: 5.5f, at => IsOpen(at, 6) ? Woods(at) * 0.9f : 0);
        Scatter(terrain, Plant.Broadleaf, spacing: 11, at => IsOpen(at, 7) ? 0.4f - Woods(at) * 0.3f : 0);
        Scatter(terrain, Plant.Bush, spacing: 5, at => IsOpen(at, -3) ? 0.3f : 0);
        // Patches of 0.25 or less grow nothing, and from 0.875 a tuft is certain on green ground.
        Scatter(terrain, Plant.Tuft, spacing: 1.1f, at => Patches(at, 7, seed: 5) * 1.6f - 0.4f);
        Scatter(terrain, Plant.Boulder, spacing: 6, at => IsOpen(at, 4) && Inland(at) is > -7 and < 3 ? Crags(at) * 0.8f : 0);
    }

    private static float Patches(Vector2 at, float size, int seed) => Noise.Perlin(at.X / size, at.Y / size, seed);

    /// <summary>1 up to <paramref name="full"/>, easing to 0 at <paramref name="none"/>; either may be the greater.</summary>
    private static float Fade(float value, float full, float none) =>
        Maths.SmoothStep(1, 0, Maths.InverseLerp(full, none, value));

    private float Woods(Vector2 at) => Fade(Patches(at, 38, seed: 3) + HillsAt(at) * 0.025f, 0.58f, 0.44f);

    private float Crags(Vector2 at) => Fade(HillsAt(at), 3, 0) + 0.08f;

    /// <summary>
    /// A negative margin reaches inside the clearing: bushes, at -3, may stand up to 3 metres
    /// within its edge.
    /// </summary>
    private bool IsOpen(Vector2 at, float margin) => FromClearing(at) > margin && FromPath(at) > 3;

    private float FromClearing(Vector2 at) => Vector2.Distance(at, clearing.AsVector2()) - clearing.Z;

    /// <summary>Metres from the waterline; negative at sea.</summary>
    private float Inland(Vector2 at)
    {
        const float Rounding = 7f;
        float sum = 0;
        foreach (Vector3 circle in shores)
            sum += MathF.Exp((circle.Z - Vector2.Distance(at, circle.AsVector2())) / Rounding);
        // The log of summed exponentials is a smooth maximum. One circle gives exactly radius
        // minus distance; two equally near add 7 × ln 2, about 4.9 metres, which fills the notch
        // between them.
        return MathF.Log(sum) * Rounding + (Patches(at, 17, seed: 1) - 0.5f) * 6;
    }

    /// <summary>
    /// Overlapping hills add up. A hill of height 10 gives 5 at half its radius and nothing from
    /// the radius outward.
    /// </summary>
    private float HillsAt(Vector2 at) => hills.Sum(hill => hill.W * Fade(Vector2.Distance(at, hill.AsVector2()), 0, hill.Z));

    private float FromPath(Vector2 at)
    {
        float nearest = float.MaxValue;
        for (int leg = 1; leg < path.Count; leg++)
        {
            Vector2 along = path[leg] - path[leg - 1];
            // Clamping keeps the nearest point on the leg itself, not on its line beyond the ends.
            // With fewer than two corners the result stays at float.MaxValue, so nothing counts as
            // near a path.
            float share = Maths.Clamp01(Vector2.Dot(at - path[leg - 1], along) / along.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.Distance(at, path[leg - 1] + along * share));
        }

        return nearest;
    }

    private float HeightAt(Vector2 at)
    {
        float inland = Inland(at);
        // Both branches meet at 0 on the waterline. Ten metres out the bed lies 1.4 down, and it
        // levels off at 7; on land the rise nears 3.
        float shelf = inland < 0 ? MathF.Max(inland * (0.09f - inland * 0.005f), -7) : 3 * (1 - MathF.Exp(-inland / 24));
        float hilly = HillsAt(at) * (0.8f + 0.4f * Patches(at, 11, seed: 2)) * Fade(inland, 9, -1);
        float rough = (Patches(at, 4.3f, seed: 4) - 0.5f) * (0.12f + 0.5f * Fade(inland, 16, 4) + MathF.Min(hilly * 0.3f, 1.2f));
        // The clearing comes last, so it overrides hills and roughness: fully level from 3 metres
        // inside its edge, blending out by 6 metres outside.
        return float.Lerp(seaLevel + shelf + hilly + rough, clearing.W, Fade(FromClearing(at), -3, 6));
    }

    private void PaintPoint(TerrainData terrain, int x, int z)
    {
        Vector3 point = terrain.Point(x, z);
        float across = terrain.Height(x + 1, z) - terrain.Height(x - 1, z);
        float along = terrain.Height(x, z + 1) - terrain.Height(x, z - 1);
        // Rise over run across two cells, so 1 is 45 degrees. Rock is full from 0.95 and gone by
        // 0.55.
        float slope = float.Hypot(across, along) / (2 * terrain.CellSize);
        float overTheSea = point.Y - seaLevel + (Patches(point.XZ, 5, seed: 8) - 0.5f) * 0.5f;
        terrain.Paint(x, z, (int)Ground.Moss, Fade(Patches(point.XZ, 13, seed: 6) + Woods(point.XZ) * 0.2f, 0.75f, 0.5f));
        terrain.Paint(x, z, (int)Ground.Soil, Fade(FromPath(point.XZ) + Patches(point.XZ, 3, seed: 7), 0.2f, 2.8f));
        terrain.Paint(x, z, (int)Ground.Sand, Fade(overTheSea, 0.8f, 1.4f));
        terrain.Paint(x, z, (int)Ground.Rock, Fade(slope, 0.95f, 0.55f));
    }

    /// <summary>Tries one spot in each square of a grid. Boulders lie anywhere; the rest need green ground.</summary>
    private static void Scatter(TerrainData terrain, Plant plant, float spacing, Func<Vector2, float> chanceAt)
    {
        var random = new Random((int)plant);
        for (float z = 0; z < terrain.size - spacing; z += spacing)
        {
            for (float x = 0; x < terrain.size - spacing; x += spacing)
            {
                // Using 85% of the square keeps spots in neighbouring squares apart: at spacing 6,
                // by at least 0.9 metres.
                Vector2 at = new Vector2(x, z) + new Vector2(random.NextSingle(), random.NextSingle()) * spacing * 0.85f;
                bool isGreen = (Ground)terrain.LayerAt(at.X, at.Y) is Ground.Grass or Ground.Moss;
                // The chance is drawn only on ground that qualifies, so a change to the painting
                // can shift the plant's later spots too.
                if ((isGreen || plant == Plant.Boulder) && random.NextSingle() < chanceAt(at))
                {
                    Vector3 foot = at.AtHeight(terrain.HeightAt(at.X, at.Y));
                    terrain.Plant(new PaintedTree((int)plant, foot, random.Next(360), 0.7f + 0.6f * random.NextSingle()));
                }
            }
        }
    }
}
