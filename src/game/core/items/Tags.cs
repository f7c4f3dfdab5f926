namespace Corvanth;

/// <summary>Tags by which code finds scene objects.</summary>
public static class Tags
{
    public const string LADDER = "Ladder";
    public const string WAYPOINT = "WP";
    public const string SPAWN_POINT = "Spawn Point";
}
