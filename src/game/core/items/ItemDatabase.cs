using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>The items of one category.</summary>
public sealed record ItemCategory(string Name, IReadOnlyList<ItemData> Items);

/// <summary>Every item of the content, from whatever file, grouped by category and numbered as it loads.</summary>
public sealed class ItemDatabase : Asset
{
    /// <summary>The world object of every item that has a mesh and names no other.</summary>
    public required Template pickup;

    /// <summary>What the inspector shows of an item that asks for a preview.</summary>
    public required Template preview;

    /// <summary>The pattern from which every researchable item gets its blueprint.</summary>
    public required ItemData blankBlueprint;

    private Dictionary<string, ItemData> _byName = [];

    public IReadOnlyList<ItemCategory> Categories { get; private set; } = [];

    /// <summary>In the order of their ids.</summary>
    public IReadOnlyList<ItemData> Items { get; private set; } = [];

    public bool FindItemByName(string name, [NotNullWhen(true)] out ItemData? data) => _byName.TryGetValue(name, out data);

    public bool FindItemById(int id, [NotNullWhen(true)] out ItemData? data)
    {
        data = Items.ElementAtOrDefault(id);
        return data is not null;
    }

    /// <summary>Only of an item that may be crafted.</summary>
    public bool FindRecipeByName(string name, [NotNullWhen(true)] out Recipe? recipe)
    {
        recipe = FindItemByName(name, out var data) && data.IsCraftable ? data.Recipe : null;
        return recipe is not null;
    }

    /// <summary>Whether the item may be crafted or not.</summary>
    public bool FindRecipeById(int id, [NotNullWhen(true)] out Recipe? recipe)
    {
        recipe = FindItemById(id, out var data) ? data.Recipe : null;
        return recipe is not null;
    }

    public List<string> getItemByCat(string category) =>
        [.. Items.Where(item => item.Category == category).Select(item => item.Name)];

    public List<string> GetAllItemNames() => [.. Items.Select(item => item.Name)];

    public int GetItemCount() => Items.Count;

    protected override void OnLoad()
    {
        var written = Content.All<ItemData>();
        var blueprints = written.Where(item => item.IsResearchable).Select(item => item.CreateBlueprint(blankBlueprint));
        var groups = written.Concat(blueprints).DistinctBy(item => item.Name).GroupBy(item => item.Category);
        Categories = [.. groups.Select(group => new ItemCategory(group.Key, [.. group]))];
        Items = [.. Categories.SelectMany(category => category.Items)];
        _byName = Items.ToDictionary(item => item.Name);
        foreach (var (id, item) in Items.Index())
        {
            item.Id = id;
            item.WorldObject ??= item.Mesh is null ? null : pickup;
            item.UiObject ??= item.Preview ? preview : null;
        }
    }
}
