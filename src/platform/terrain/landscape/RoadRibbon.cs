/*
 * Builds a road's surface as separate meshes, each placed at the first centre point of its length
 * and holding corners relative to it. Build walks the course lazily, and yields nothing for a
 * track or where the ground has no "Road" layer. Neighbouring lengths share the point where they
 * meet, so they join without a gap.
 */
namespace Corvanth.Platform;

/// <summary>The crisp surface and markings of a paved road, draped over the ground in short lengths.</summary>
internal static class RoadRibbon
{
    private const int PointsPerLength = 24;
    private const float Lift = 0.05f;
    private const float LineWidth = 0.16f;

    private static readonly Colour Paint = new(0.8f, 0.77f, 0.66f);

    public static IEnumerable<(Mesh Mesh, Vector3 Position)> Build(RoadCourse course, TerrainData ground)
    {
        int layer = ground.LayerNamed("Road");
        for (int first = 0; course.Road.paved && layer >= 0 && first < course.Points.Length - 1; first += PointsPerLength)
            yield return (BuildLength(course, ground, first, ground.layers[layer].colour), course.Points[first]);
    }

    private static Mesh BuildLength(RoadCourse course, TerrainData ground, int first, Colour asphalt)
    {
        var builder = new MeshBuilder();
        Vector3[] points = course.Points;
        float half = course.Road.width / 2f;

        Vector3 Corner(int index, float across, float lift)
        {
            // The neighbours on both sides give the direction, so adjoining quads share their
            // corners in a bend; at the ends the point itself stands in for the missing one.
            Vector3 heading = (points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)]).Flat.Normalized;
            Vector3 point = points[index] + Vector3.Cross(Vector3.Up, heading) * across;
            // Each corner takes its own height from the ground, not from the centre line.
            return point with { Y = ground.HeightAt(point.X, point.Z) + lift } - points[first];
        }

        void Strip(int from, int to, float left, float right, float lift) =>
            builder.Quad(Corner(from, left, lift), Corner(to, left, lift), Corner(to, right, lift), Corner(from, right, lift));

        // Narrow roads lie a little lower, so that the wider one shows where they meet.
        float lift = Lift + half * 0.004f;
        for (int i = first; i < Math.Min(first + PointsPerLength, points.Length - 1); i += 2)
        {
            // The last quad is shorter if only one point is left.
            int next = Math.Min(i + 2, points.Length - 1);
            uint wear = Noise.Hash(i, first);
            builder.Colour = asphalt * (0.97f + wear % 7 * 0.01f);
            // The strips lie side by side, not stacked, so they can share one lift without
            // flickering.
            Strip(i, next, -half, -LineWidth / 2f, lift);
            Strip(i, next, LineWidth / 2f, half, lift);
            // Every other quad is a dash, less about one in nine worn away, on roads at least 6 m
            // wide. Otherwise the middle strip stays asphalt.
            builder.Colour = i % 4 == 0 && wear % 9 != 0 && half >= 3f ? Paint : builder.Colour;
            Strip(i, next, -LineWidth / 2f, LineWidth / 2f, lift);
        }

        return builder.ToMesh();
    }
}
