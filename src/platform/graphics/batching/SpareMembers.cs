namespace Corvanth.Platform;

/// <summary>
/// The room of cells that have emptied, by size, for cells that fill: a streamed world fills the cells of every tile that
/// comes in with thousands of plants, and empties those of the tile it lets go.
/// </summary>
internal sealed class SpareMembers
{
    private const int SmallestRoom = 4;

    /// <summary>By the power of two of their length.</summary>
    private readonly Stack<Drawable[]>[] _byPower = [.. Enumerable.Range(0, 32).Select(_ => new Stack<Drawable[]>())];

    /// <summary>Room for twice as many, with the first <paramref name="count"/> copied over; the old room is kept.</summary>
    public Drawable[] Grow(Drawable[] members, int count)
    {
        var power = BitOperations.Log2((uint)Math.Max(SmallestRoom, members.Length * 2));
        var grown = _byPower[power].TryPop(out var spare) ? spare : new Drawable[1 << power];
        members.AsSpan(0, count).CopyTo(grown);
        GiveBack(members);
        return grown;
    }

    /// <summary>Keeps the room of an empty cell, which is left with none.</summary>
    public Drawable[] GiveBack(Drawable[] members)
    {
        if (members.Length > 0)
        {
            Array.Clear(members);
            _byPower[BitOperations.Log2((uint)members.Length)].Push(members);
        }

        return [];
    }
}
