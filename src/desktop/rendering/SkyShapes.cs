namespace Corvanth.Desktop;

/// <summary>The meshes that travel with the eye: the dome, the clouds and the disc of the sea.</summary>
internal static class SkyShapes
{
    public const int DomeSides = 40;

    public const int SeaSides = 20;

    private const int SeaRings = 22;
    public const int CloudCount = 44;

    /// <summary>Degrees over the horizon, closest where the colour changes fastest. The last ring is the underside.</summary>
    private static readonly float[] DomeRings = [90, 68, 52, 40, 31, 24, 18, 13, 9, 6, 3, 0, -0.5f, -90];

    private static Task<MeshLevel>? _cloudsAhead;

    /// <summary>Degrees over the horizon of the underside's upper edge.</summary>
    public static float UndersideTop => DomeRings[^2];

    /// <summary>How far the sea reaches from the eye, in metres.</summary>
    public static float SeaReach => (MathF.Pow(1.7f, SeaRings - 1) - 1) * 2;

    /// <summary>Whether a triangle of the dome, by its number, is of the underside.</summary>
    public static bool IsUnderside(int triangle) => triangle / (2 * DomeSides) == DomeRings.Length - 2;

    /// <summary>Which of the dome's or the sea's sides, counted round from the first, a triangle lies in.</summary>
    public static int SideOf(int triangle, int sides) => triangle / 2 % sides;

    public static MeshLevel Dome() => Rings(DomeRings.Length, DomeSides, (ring, turn) => Direction(turn, DomeRings[ring]));

    /// <summary>Rings that widen outwards, to where even a pilot takes the edge for the horizon.</summary>
    public static MeshLevel SeaDisc() => Rings(SeaRings, SeaSides, (ring, turn) => Direction(turn, 0) * (MathF.Pow(1.7f, ring) - 1) * 2);

    public static Vector3 Direction(float turn, float elevation) => Quaternion.Euler(-elevation, turn, 0) * Vector3.Forward;

    /// <summary>
    /// Heaps of flat-bottomed puffs. The eye is always in their middle, so they are sorted from far to near once and for all.
    /// A vertex's emission holds its cloud's rank, by which a clearer sky leaves clouds out.
    /// </summary>
    public static MeshLevel Clouds()
    {
        if (Interlocked.Exchange(ref _cloudsAhead, null) is { } ahead)
            return ahead.GetAwaiter().GetResult();

        return MakeClouds();
    }

    /// <summary>
    /// Begins <see cref="Clouds"/> on a worker, for the next that asks: the window opens meanwhile, and the clouds are the
    /// largest of the sky's shapes to work out.
    /// </summary>
    public static void BeginClouds() => _cloudsAhead ??= Task.Run(MakeClouds);

    private static MeshLevel MakeClouds()
    {
        var random = new Random(11);
        var builder = new MeshBuilder();
        for (var cloud = 0; cloud < CloudCount; cloud++)
        {
            builder.Emission = (cloud + 0.5f) / CloudCount;
            var outwards = Direction(cloud * 137.5f + random.Next(25), 0);
            var centre = outwards * float.Lerp(1.9f, 11f, MathF.Pow(cloud * 0.7549f % 1, 1.6f)) + Vector3.Up;
            var size = float.Lerp(0.09f, 0.18f, random.NextSingle()) * MathF.Pow(centre.Length(), 0.55f);
            for (var puff = -2; puff <= 2; puff++)
            {
                var radius = size * (1.15f - 0.27f * Math.Abs(puff)) * float.Lerp(0.7f, 1.2f, random.NextSingle());
                var offset = Vector3.Cross(outwards, Vector3.Up) * puff * 0.85f + outwards * (random.NextSingle() - 0.5f);
                AddPuff(builder, centre + offset * size, radius, random);
            }
        }

        var triangles = builder.ToLevel().Vertices.Chunk(3)
            .Where(corners => Vector3.Dot(corners[0].Normal, corners[0].Position) < 0)
            .OrderByDescending(corners => (corners[0].Position + corners[1].Position + corners[2].Position).Length());
        return LevelOf([.. triangles.SelectMany(corners => corners)]);
    }

    private static void AddPuff(MeshBuilder builder, Vector3 foot, float radius, Random random)
    {
        const int Sides = 6;
        var start = random.Next(360);
        Vector3[] Ring(float width, float height, float twist) =>
        [
            .. Enumerable.Range(0, Sides).Select(side => foot + radius * float.Lerp(0.88f, 1.12f, random.NextSingle())
                * (Direction(start + (side + twist) * 360f / Sides, 0) * width + Vector3.Up * height)),
        ];

        Vector3[][] rings =
            [Ring(0, -0.06f, 0), Ring(0.8f, 0, 0), Ring(1.08f, 0.3f, 0.5f), Ring(0.68f, 0.72f, 1), Ring(0, 0.9f, 0)];
        Array.Fill(rings[0], rings[0][0]);
        Array.Fill(rings[^1], rings[^1][0]);
        for (var ring = 1; ring < rings.Length; ring++)
        {
            for (var side = 0; side < Sides; side++)
            {
                var (below, above, next) = (rings[ring - 1], rings[ring], (side + 1) % Sides);
                builder.Triangle(below[side], below[next], above[side]);
                builder.Triangle(below[next], above[next], above[side]);
            }
        }
    }

    private static MeshLevel Rings(int rings, int sides, Func<int, float, Vector3> pointAt)
    {
        List<MeshVertex> vertices = [];
        for (var ring = 0; ring < rings - 1; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                foreach (var (outer, next) in new[] { (0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1) })
                    vertices.Add(new MeshVertex { Position = pointAt(ring + outer, (side + next) % sides * 360f / sides) });
            }
        }

        return LevelOf([.. vertices]);
    }

    private static MeshLevel LevelOf(MeshVertex[] vertices) => new(vertices, vertices.Length, 0);
}
