namespace Corvanth.Desktop;

/// <summary>
/// The clouds, far to near as they were made. Only those that the sky lets out and that the view takes in are sent: with no
/// graphics card, the corners of every cloud round the horizon would be worked out on the thread that draws the frame.
/// </summary>
internal sealed unsafe class CloudDeck : IDisposable
{
    /// <summary>Radians a second that the clouds drift round the eye, as the sky's shader turns them.</summary>
    private const float Drift = 0.0025f;

    /// <summary>Room on every side of the view, for the sums of the shader and of this class to differ in.</summary>
    private const float Margin = 0.02f;

    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _buffer = Gl.Create(Gl.GenBuffers);
    private readonly uint _corners = Gl.Create(Gl.GenBuffers);
    private readonly Cloud[] _clouds;
    private readonly int[] _cloudOf;
    private readonly ushort[] _chosen;
    private ulong _sent = ulong.MaxValue;
    private int _sentCount;

    public CloudDeck(MeshLevel level)
    {
        var triangles = level.Vertices.Length / 3;
        (_cloudOf, _chosen) = (new int[triangles], new ushort[level.Vertices.Length]);
        var count = 0;
        foreach (var vertex in level.Vertices)
            count = Math.Max(count, RankOf(vertex.Emission) + 1);

        _clouds = new Cloud[count];
        for (var triangle = 0; triangle < triangles; triangle++)
            _cloudOf[triangle] = RankOf(level.Vertices[triangle * 3].Emission);
        for (var cloud = 0; cloud < count; cloud++)
            _clouds[cloud] = Survey(level.Vertices, cloud);

        Gl.BindVertexArray(_layout);
        Gl.Upload<MeshVertex>(Gl.ArrayBuffer, _buffer, level.Vertices, Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(3, 1, Gl.Float, sizeof(MeshVertex), 28);
        Gl.BindVertexArray(0);
        if (count > 64 || level.Vertices.Length > ushort.MaxValue)
            throw new ArgumentException("too many clouds to choose among", nameof(level));
    }

    /// <param name="lens">The one that the view's uniforms were set from.</param>
    /// <param name="share">The share of the clouds that are out, by their rank.</param>
    public void Draw(in Lens lens, float share, DrawTally tally)
    {
        var chosen = Choose(lens, share);
        Gl.BindVertexArray(_layout);
        if (chosen != _sent)
            Send(chosen);
        if (_sentCount > 0)
        {
            Gl.DrawElements(Gl.Triangles, _sentCount, Gl.UnsignedShort, 0);
            tally.Count(_sentCount / 3);
        }
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _buffer);
        Gl.Delete(Gl.DeleteBuffers, _corners);
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
    }

    /// <summary>A cloud's rank is kept in its corners' glow, at the middle of its step.</summary>
    private static int RankOf(float emission) => (int)MathF.Floor(emission * SkyShapes.CloudCount);

    /// <summary>Its direction from the eye, and the sine of the angle from there that all its corners lie within.</summary>
    private static Cloud Survey(MeshVertex[] vertices, int cloud)
    {
        var (sum, first) = (Vector3.Zero, -1f);
        foreach (var vertex in vertices)
        {
            if (RankOf(vertex.Emission) == cloud)
                (sum, first) = (sum + Vector3.Normalize(vertex.Position), vertex.Emission);
        }

        var centre = Vector3.Normalize(sum);
        var nearest = 1f;
        foreach (var vertex in vertices)
        {
            if (RankOf(vertex.Emission) == cloud)
                nearest = MathF.Min(nearest, Vector3.Dot(centre, Vector3.Normalize(vertex.Position)));
        }

        var reach = nearest <= 0 ? float.PositiveInfinity : MathF.Sqrt(1 - nearest * nearest);
        return new Cloud(centre, reach + Margin, first);
    }

    private ulong Choose(in Lens lens, float share)
    {
        var (turn, back) = (Clock.Time * Drift, Quaternion.Conjugate(lens.Rotation));
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var (across, up) = (Vector2.Normalize(new Vector2(1, lens.Spread.X)), Vector2.Normalize(new Vector2(1, lens.Spread.Y)));
        ulong chosen = 0;
        for (var cloud = 0; cloud < _clouds.Length; cloud++)
        {
            var (centre, reach, rank) = _clouds[cloud];
            if (rank > share)
                continue;

            var local = back * new Vector3(cos * centre.X - sin * centre.Z, centre.Y, sin * centre.X + cos * centre.Z);
            if (across.X * local.X + across.Y * local.Z >= -reach && -across.X * local.X + across.Y * local.Z >= -reach
                && up.X * local.Y + up.Y * local.Z >= -reach && -up.X * local.Y + up.Y * local.Z >= -reach)
                chosen |= 1ul << cloud;
        }

        return chosen;
    }

    private void Send(ulong chosen)
    {
        _sentCount = 0;
        for (var triangle = 0; triangle < _cloudOf.Length; triangle++)
        {
            if ((chosen >> _cloudOf[triangle] & 1) == 0)
                continue;

            for (var corner = 0; corner < 3; corner++)
                _chosen[_sentCount++] = (ushort)(triangle * 3 + corner);
        }

        Gl.Upload<ushort>(Gl.ElementArrayBuffer, _corners, _chosen.AsSpan(0, _sentCount));
        _sent = chosen;
    }

    /// <param name="Rank">As the shader compares it with the share that is out.</param>
    private readonly record struct Cloud(Vector3 Centre, float Reach, float Rank);
}
