namespace Corvanth;

/// <summary>
/// Cables that are already in place when a scene opens, and the pass that joins such loose lines to their sockets.
/// </summary>
public sealed class Cables : Component
{
    /// <summary>Metres by which the end of a line may miss its socket, since saved poses come back rounded.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>One cable or pipe. Its corners are given along the axes of the object that lists it.</summary>
    public sealed class Cable
    {
        /// <summary>The socket where the line begins, and which holds it.</summary>
        public required Point from;
        /// <summary>The socket where it ends.</summary>
        public required Point to;
        /// <summary>Its corners between the two, in order.</summary>
        public List<Vector3> via = [];
    }

    /// <summary>Laid a frame after the scene starts, and linked.</summary>
    public List<Cable> runs = [];

    /// <summary>Links every loose line whose two ends lie at free sockets. Call it once all devices stand.</summary>
    public static void Relink()
    {
        List<Point> sockets = [.. Scene.FindAll<Point>()];
        foreach (var start in sockets)
        {
            var line = start.m_Line.points;
            if (line.Count < 2 || !IsFree(start) || Miss(start, line[0]) > Tolerance)
                continue;

            var end = sockets.Where(socket => socket != start && IsFree(socket)).MinBy(socket => Miss(socket, line[^1]));
            if (end is not null && Miss(end, line[^1]) <= Tolerance)
                start.LinkTo(end);
        }
    }

    // A frame late, so that whatever stands the devices on the ground has done so.
    protected override void OnStart() => After(0f, Lay);

    private static bool IsFree(Point socket) => socket.m_LinkType.Is(Point.LinkType.None);

    private static float Miss(Point socket, Vector3 place) => Vector3.Distance(socket.Object.Position, place);

    private void Lay()
    {
        foreach (var cable in runs)
        {
            cable.from.AddPoint(cable.from.Object.Position);
            cable.via.ForEach(corner => cable.from.AddPoint(Object.ToWorldPoint(corner)));
            cable.from.AddPoint(cable.to.Object.Position);
        }

        Relink();
    }
}
