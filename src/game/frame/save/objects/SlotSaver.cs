namespace Corvanth;

/// <summary>A slot as the container savers store it: no properties, and no name when it is empty.</summary>
public sealed record SlotItem(int Count, string? ItemName);

/// <summary>Base of the savers that write a row of slots under one key every few seconds.</summary>
public abstract class SlotSaver : Component
{
    /// <summary>Seconds from one write to the next.</summary>
    public int saveTime = 4;

    /// <summary>What the store is known to hold.</summary>
    protected List<SlotItem> Stored { get; set; } = [];

    protected abstract string Key { get; }

    protected abstract IEnumerable<ItemHolder> Holders { get; }

    protected IEnumerable<Wait> KeepWriting()
    {
        while (true)
        {
            yield return Wait.Seconds(saveTime);
            Write();
        }
    }

    protected List<SlotItem> Slots() =>
        [.. Holders.Select(holder => new SlotItem(holder.CurrentItem?.CurrentInStack ?? 0, holder.CurrentItem?.Name))];

    /// <summary>Waiting for the disk costs a frame, so it is only done for a change.</summary>
    protected void Write()
    {
        List<SlotItem> slots = Slots();
        if (slots.SequenceEqual(Stored))
            return;

        try
        {
            SaveStore.Save(Key, slots);
            Stored = slots;
        }
        catch (IOException error) when (SaveStore.IsShortOfRoom)
        {
            Log.Warning(error.Message);
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
        }
    }
}
