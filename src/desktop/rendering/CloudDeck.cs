namespace Corvanth.Desktop;

/// <summary>
/// The clouds, far to near as they were made. Only those that the sky lets out and that the view takes in are drawn.
/// </summary>
internal sealed class CloudDeck : IDisposable
{
    /// <summary>Radians a second that the clouds drift round the eye, as the sky's shader turns them.</summary>
    private const float Drift = 0.0025f;

    private readonly Cloud[] _clouds;
    private readonly PartedMesh _mesh;

    public CloudDeck(MeshLevel level, StreamBuffer stream)
    {
        var count = 0;
        foreach (var vertex in level.Vertices)
            count = Math.Max(count, RankOf(vertex.Emission) + 1);

        _clouds = Survey(level.Vertices, count);
        _mesh = new PartedMesh(level, triangle => RankOf(level.Vertices[triangle * 3].Emission), stream);
    }

    /// <param name="lens">The one that the view's uniforms were set from.</param>
    /// <param name="share">The share of the clouds that are out, by their rank.</param>
    public void Draw(in Lens lens, float share, DrawTally tally) => _mesh.Draw(Choose(lens, share), tally);

    public void Dispose() => _mesh.Dispose();

    /// <summary>A cloud's rank is kept in its corners' glow, at the middle of its step.</summary>
    private static int RankOf(float emission) => (int)MathF.Floor(emission * SkyShapes.CloudCount);

    /// <summary>
    /// Each cloud's direction from the eye, and the sine of the angle from there that all its corners lie within, in two
    /// passes over the corners for all the clouds together.
    /// </summary>
    private static Cloud[] Survey(MeshVertex[] vertices, int count)
    {
        var sums = new Vector3[count];
        var ranks = new float[count];
        Array.Fill(ranks, -1f);
        foreach (var vertex in vertices)
        {
            if (RankOf(vertex.Emission) is var cloud && cloud >= 0)
                (sums[cloud], ranks[cloud]) = (sums[cloud] + Vector3.Normalize(vertex.Position), vertex.Emission);
        }

        var centres = Array.ConvertAll(sums, Vector3.Normalize);
        var nearest = new float[count];
        Array.Fill(nearest, 1f);
        foreach (var vertex in vertices)
        {
            if (RankOf(vertex.Emission) is var cloud && cloud >= 0)
                nearest[cloud] = MathF.Min(nearest[cloud], Vector3.Dot(centres[cloud], Vector3.Normalize(vertex.Position)));
        }

        var clouds = new Cloud[count];
        for (var cloud = 0; cloud < count; cloud++)
        {
            var reach = nearest[cloud] <= 0 ? float.PositiveInfinity : MathF.Sqrt(1 - nearest[cloud] * nearest[cloud]);
            clouds[cloud] = new Cloud(centres[cloud], reach + ViewEdges.Margin, ranks[cloud]);
        }

        return clouds;
    }

    private ulong Choose(in Lens lens, float share)
    {
        var turn = Clock.Time * Drift;
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var edges = new ViewEdges(lens);
        ulong chosen = 0;
        for (var cloud = 0; cloud < _clouds.Length; cloud++)
        {
            var (centre, reach, rank) = _clouds[cloud];
            var turned = new Vector3(cos * centre.X - sin * centre.Z, centre.Y, sin * centre.X + cos * centre.Z);
            if (rank <= share && edges.Near(turned, reach))
                chosen |= 1ul << cloud;
        }

        return chosen;
    }

    /// <param name="Rank">As the shader compares it with the share that is out.</param>
    private readonly record struct Cloud(Vector3 Centre, float Reach, float Rank);
}
