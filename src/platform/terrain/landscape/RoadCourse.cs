namespace Corvanth.Platform;

/// <summary>A road's centre line, at heights that follow the land but can be driven.</summary>
internal sealed class RoadCourse
{
    private const float Spacing = 2f;
    private const int Smoothings = 150;

    /// <summary>Rise over run: 8°.</summary>
    private const float SteepestGrade = 0.14f;

    /// <param name="isSettled">Where the road must keep to the ground as it is: sites, and roads laid before it.</param>
    public RoadCourse(Road road, Func<Vector2, float> groundAt, Func<Vector2, bool> isSettled, float lowest)
    {
        Road = road;
        Vector2[] line = Plan.Smooth(road.points, road.closed, Spacing);
        bool[] settled = [.. line.Select(isSettled)];
        settled[0] = settled[^1] = true;
        float[] heights = [.. line.Select((place, i) => settled[i] ? groundAt(place) : MathF.Max(groundAt(place), lowest))];

        for (int round = 0; round < Smoothings; round++)
        {
            for (int i = 1; i < line.Length - 1; i++)
                heights[i] = settled[i] ? heights[i] : (heights[i - 1] + heights[i] + heights[i + 1]) / 3f;
        }

        LimitGrade(heights, settled, from: 0, direction: 1);
        LimitGrade(heights, settled, from: line.Length - 1, direction: -1);
        Points = [.. line.Select((place, i) => place.AtHeight(heights[i]))];
    }

    public Road Road { get; }
    public Vector3[] Points { get; }

    /// <summary>For each grid point within reach: how far the centre line is, and how high it lies there.</summary>
    public Dictionary<(int X, int Z), (float Distance, float Height)> Nearest(Field grid, float reach)
    {
        Dictionary<(int X, int Z), (float Distance, float Height)> nearest = [];
        for (int i = 0; i < Points.Length - 1; i += 2)
        {
            (Vector3 from, Vector3 to) = (Points[i], Points[Math.Min(i + 2, Points.Length - 1)]);
            foreach ((int x, int z, Vector2 place) in grid.Around(from.XZ, reach + 2f * Spacing))
            {
                var foot = Vector3.Lerp(from, to, Plan.Along(place, from.XZ, to.XZ));
                float distance = Vector2.Distance(place, foot.XZ);
                if (!nearest.TryGetValue((x, z), out var known) || distance < known.Distance)
                    nearest[(x, z)] = (distance, foot.Y);
            }
        }

        return nearest;
    }

    private static void LimitGrade(float[] heights, bool[] settled, int from, int direction)
    {
        const float Rise = SteepestGrade * Spacing;
        for (int i = from + direction; i > 0 && i < heights.Length - 1; i += direction)
        {
            if (!settled[i])
                heights[i] = Maths.Clamp(heights[i], heights[i - direction] - Rise, heights[i - direction] + Rise);
        }
    }
}
