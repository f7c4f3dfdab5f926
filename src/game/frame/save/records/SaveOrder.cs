namespace Corvanth;

/// <summary>An order that was still in the crafting queue, with the ingredients it held for the batches not yet made.</summary>
public sealed class SaveOrder
{
    /// <summary>The item it makes.</summary>
    public string Result = "";

    public int Batches;
    public List<SlotItem> Held = [];
}

public sealed class SaveOrderList
{
    public List<SaveOrder> Orders = [];
}
