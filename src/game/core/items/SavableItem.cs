using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>What a weapon's fitted parts add to it.</summary>
public readonly record struct PartsData(int Damage, float Recoil);

/// <summary>A stack of one item, with its own copy of the item's properties.</summary>
public sealed class SavableItem
{
    /// <summary>The properties that name a weapon's fitted parts.</summary>
    public static readonly IReadOnlyList<string> PartKinds = ["Grip", "Laser", "Muzzle", "Scope"];

    public readonly Message<ItemProperty.Value> PropertyChanged = new();
    public readonly Message StackChanged = new();

    /// <summary>Makes a stack of 1 to the item's stack size, with copies of the given values or of the item's own.</summary>
    public SavableItem(ItemData? data, int count = 1, IReadOnlyList<ItemProperty.Value>? customValues = null)
    {
        ItemData = data!;
        if (data is null)
            return;

        CurrentInStack = Math.Clamp(count, 1, data.StackSize);
        CurrentPropertyValues = CloneProperties(customValues ?? data.PropertyValues);
        Bind(data);
    }

    public bool Initialized { get; private set; }

    public ItemData ItemData { get; private set; }

    public int Id => ItemData.Id;

    public string Name => ItemData.Name;

    /// <summary>Not clamped: whoever writes it minds the stack size.</summary>
    public int CurrentInStack
    {
        get;
        set
        {
            field = value;
            StackChanged.Send();
        }
    }

    public List<ItemProperty.Value> CurrentPropertyValues { get; } = [];

    public static List<ItemProperty.Value> CloneProperties(IEnumerable<ItemProperty.Value> values) =>
        [.. values.Select(value => value.GetClone())];

    public static PartsData getPartsData(SavableItem item)
    {
        if (!item.HasProperty("Parts"))
            return default;

        int damage = 0;
        float recoil = 0f;
        foreach (string kind in PartKinds)
        {
            if (!GameController.ItemDatabase.FindItemByName(item.GetPropertyValue(kind)?.String ?? "", out var part))
                continue;

            damage += part.GetPropertyValue("Damage")?.Int.Current ?? 0;
            recoil += part.GetPropertyValue("Recoil")?.Float.Current ?? 0f;
        }

        return new PartsData(damage, recoil);
    }

    public bool HasProperty(string name) => GetPropertyValue(name) is not null;

    public bool FindPropertyValue(string name, [NotNullWhen(true)] out ItemProperty.Value? value)
    {
        value = GetPropertyValue(name);
        return value is not null;
    }

    public ItemProperty.Value? GetPropertyValue(string name)
    {
        if (Initialized)
            return CurrentPropertyValues.Named(name);

        Log.Error("[SavableItem] - This SavableItem is not initialized, probably it was loaded and not initialized! " +
            "(call OnLoad() after loading / deserializing).");
        return null;
    }

    public string GetDescription(int index) => ItemData.Descriptions.ElementAtOrDefault(index) ?? "";

    /// <summary>A new stack of the same item with the same property values.</summary>
    public SavableItem WithCount(int count) => new(ItemData, count, CurrentPropertyValues);

    /// <summary>A copy bound by name to the present database, or nothing if the item is no longer there.</summary>
    public SavableItem? GetSavableItem() =>
        GameController.ItemDatabase.FindItemByName(Name, out var data)
            ? new SavableItem(data, CurrentInStack, CurrentPropertyValues)
            : null;

    /// <summary>Binds a restored stack, by id, to the database's definition.</summary>
    public void OnLoad(ItemDatabase? database)
    {
        const string failure = "[SavableItem] - This item couldn't be initialized and will not function properly.";
        if (database is null)
            Log.Error($"{failure} The item database provided is null!");
        else if (database.FindItemById(Id, out var data))
            Bind(data);
        else
            Log.Error($"{failure} No item with the name {Name} was found in the database!");
    }

    public override string ToString() => $"{ItemData?.Name} x{CurrentInStack}";

    private void Bind(ItemData data)
    {
        ItemData = data;
        if (Initialized)
            return;

        Initialized = true;
        foreach (var value in CurrentPropertyValues)
            value.Changed.AddListener(PropertyChanged.Send);
    }
}
