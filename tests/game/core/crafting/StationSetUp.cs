namespace Corvanth.Tests;

/// <summary>The shipped stations, set down one at a time on the bare floor of the <see cref="Workshop"/>.</summary>
internal static class StationSetUp
{
    /// <summary>Two metres in front of the player, unless it is put further aside.</summary>
    public static T Station<T>(this Playtest game, string template, float aside = 0f) where T : class
    {
        var station = game.Spawn(template, new Vector3(60f + aside, 20f, 62f), 180f);
        game.Step(2);
        return station.Require<T>();
    }

    public static T OpenStation<T>(this Playtest game, string template, float aside = 0f) where T : Component
    {
        var station = game.Station<T>(template, aside);
        game.OpenWindowOf(station.Object);
        return station;
    }

    public static int CountOf(this IEnumerable<ItemHolder> holders, string item) =>
        holders.Sum(holder => holder.CurrentItem?.Name == item ? holder.CurrentItem.CurrentInStack : 0);
}
