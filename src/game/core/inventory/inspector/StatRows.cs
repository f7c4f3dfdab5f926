namespace Corvanth;

/// <summary>Lists an item's stats as its children, a row for each.</summary>
public sealed class StatRows : Component
{
    /// <summary>Holds a <see cref="PropertyItem"/>.</summary>
    public required Template m_Template;

    /// <summary>The properties to list, in order, of those that the item has.</summary>
    public List<string> properties = [];

    public void CreateDesc(SavableItem item)
    {
        CollectionUtils.RemoveObj(Object);
        var parts = SavableItem.getPartsData(item);
        foreach (string name in properties)
        {
            if (item.FindPropertyValue(name, out var value))
                AddRow(name, Describe(value, parts));
        }
    }

    public void AddRow(string title, string value)
    {
        var row = m_Template.Create(Object);
        row.Name = title;
        row.Require<PropertyItem>().SetText(title, value);
    }

    private static string Describe(ItemProperty.Value value, PartsData parts) => value switch
    {
        { Name: "Damage" } => $"{value}{Bonus(parts.Damage)}",
        { Name: "Recoil" } => $"{value}{Bonus(parts.Recoil)}",
        { Type: ItemProperty.Type.RandomInt } => $"{value.RandomInt.RandomValue}",
        _ => $"{value}",
    };

    private static string Bonus(float bonus) => bonus == 0f ? "" : $" {(bonus > 0f ? '+' : '-')} {Math.Abs(bonus):0.###}";
}
