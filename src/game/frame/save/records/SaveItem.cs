namespace Corvanth;

/// <summary>A stack as it is stored: by name, since the database numbers its items afresh in every run.</summary>
public sealed class SaveItem
{
    public string? m_Name;
    public int m_CurrentInStack;
    public List<SaveProperty> m_CurrentPropertyValues = [];

    /// <summary>Null for an empty holder, and for a stack that has been used up.</summary>
    public static SaveItem? Of(ItemHolder holder) => Of(holder.CurrentItem);

    /// <inheritdoc cref="Of(ItemHolder)"/>
    public static SaveItem? Of(SavableItem? stack) => stack is not { CurrentInStack: > 0 } item ? null : new SaveItem
    {
        m_Name = item.Name,
        m_CurrentInStack = item.CurrentInStack,
        m_CurrentPropertyValues = item.CurrentPropertyValues.ConvertAll(SaveProperty.Of),
    };

    /// <summary>One entry for each holder, in order.</summary>
    public static List<SaveItem?> ListOf(IEnumerable<ItemHolder> holders) => [.. holders.Select(Of)];

    /// <summary>Gives holder i entry i. One that was stored empty keeps what it holds.</summary>
    public static void Fill(IEnumerable<ItemHolder> holders, IEnumerable<SaveItem?> stored)
    {
        foreach (var (holder, entry) in holders.Zip(stored))
        {
            if (entry is not null)
                holder.SetItem(entry.GetSavableItem());
        }
    }

    /// <summary>Null if the database no longer knows the name.</summary>
    public SavableItem? GetSavableItem()
    {
        if (m_CurrentInStack <= 0 || !GameController.ItemDatabase.FindItemByName(m_Name ?? "", out var data))
            return null;

        // The count is set apart, since a tank's slot can hold more than a stack.
        var values = m_CurrentPropertyValues.ConvertAll(stored => stored.ToValue());
        return new SavableItem(data, 1, values) { CurrentInStack = m_CurrentInStack };
    }
}
