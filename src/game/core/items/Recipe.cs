namespace Corvanth;

/// <summary>So many of one ingredient.</summary>
public sealed record RequiredItem(string Name, int Amount) : IFromData<RequiredItem>
{
    /// <summary>Written <c>[Wood, 10]</c>.</summary>
    public static RequiredItem Read(DataNode node) => node.Items is [var name, var amount]
        ? new RequiredItem(name.Read<string>(), amount.Read<int>())
        : throw node.Error("expected [item, amount]");
}

/// <summary>How an item is crafted.</summary>
public sealed record Recipe(int Duration, int Count, IReadOnlyList<RequiredItem> RequiredItems) : IFromData<Recipe>
{
    /// <summary>Written <c>{ duration: 5, count: 2, needs: { Wood: 10 } }</c>: seconds and units for one batch.</summary>
    public static Recipe Read(DataNode node) => new(
        node.AllowOnly("duration", "count", "needs").Read("duration", 1),
        node.Read("count", 1),
        [.. node.Require("needs").Entries.Select(need => new RequiredItem(need.Key, need.Value.Read<int>()))]);
}
