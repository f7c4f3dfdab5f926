using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// A way over the walkable surface. Keep one for each purpose and pass it to <see cref="Navigation.FindPath"/> again and
/// again: it remembers its corridor, which makes asking every frame cheap.
/// </summary>
public sealed class NavPath
{
    /// <summary>Metres from the start of a link within which a walker counts as standing at it.</summary>
    internal const float LinkReach = 0.6f;

    // Metres. A shorter leg is measured on the level, or a kerb would leave a distance that no walking could close.
    private const float ShortLeg = 0.3f;

    private readonly List<Vector3> _corners = [];

    public PathStatus Status { get; private set; } = PathStatus.Invalid;

    /// <summary>The start, each turn, both ends of each link, and the end. A path that goes nowhere has one corner.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(_corners);

    /// <summary>Metres from corner to corner.</summary>
    public float Length { get; private set; }

    internal Corridor Corridor { get; } = new();
    internal SearchRecord? Searched { get; set; }

    /// <summary>Where the last target found the surface, which a walker sent to the same place every frame asks again.</summary>
    internal GoalRecord? Goal { get; set; }
    internal NavSpot Start { get; private set; }
    internal NavSpot End { get; private set; }

    /// <summary>The link that the path begins with, if it starts at one. Its far end is then the second corner.</summary>
    internal SurfaceLink? LinkAtStart { get; private set; }

    public void Clear()
    {
        _corners.Clear();
        (Status, Length, Searched, LinkAtStart) = (PathStatus.Invalid, 0, null, null);
    }

    internal void Set(ReadOnlySpan<PathCorner> corners, PathStatus status)
    {
        (Status, Start, End, Length) = (status, corners[0].Spot, corners[^1].Spot, 0);
        _corners.Clear();
        _corners.Add(Start.Position);
        for (var i = SkipToLink(corners); i < corners.Length; i++)
        {
            var corner = corners[i].Spot.Position;
            var leg = corner - _corners[^1];
            var length = corners[i - 1].Link is null && leg.XZ.Length() < ShortLeg ? leg.XZ.Length() : leg.Length();
            if (length < 0.001f)
                continue;

            Length += length;
            _corners.Add(corner);
        }
    }

    // Someone who heads for the second corner must be led over a link, rather than circle its start for ever.
    private int SkipToLink(ReadOnlySpan<PathCorner> corners)
    {
        LinkAtStart = null;
        for (var i = 1; i < corners.Length && Vector3.Distance(Start.Position, corners[i].Spot.Position) <= LinkReach; i++)
        {
            LinkAtStart = corners[i].Link;
            if (LinkAtStart is not null)
                return i + 1;
        }

        return 1;
    }
}

/// <summary>How well a path does what was asked.</summary>
public enum PathStatus
{
    /// <summary>It ends at the goal.</summary>
    Complete,

    /// <summary>The goal can't be reached; it ends as near as it can.</summary>
    Partial,

    /// <summary>There is no walkable surface at its start, or none anywhere near its goal. It has no corners.</summary>
    Invalid,
}
