namespace Corvanth;

/// <summary>A powered device that breaks items down into about half of what they were made from, one each tick.</summary>
public sealed class Grinder : ElectricalDevice, IHoldsItems
{
    private const float Yield = 0.5f;

    /// <summary>Holders for the input, and as many for the output.</summary>
    public int m_LootContainerSize = 6;

    /// <summary>Its noise, playing while it runs.</summary>
    public AudioSource? m_Source;
    /// <summary>Shown while it runs.</summary>
    public WorkEffects? effects;

    /// <summary>Output that finds no room is thrown out along its forward axis.</summary>
    public SceneObject? outPoint;

    /// <summary>The input.</summary>
    public List<ItemHolder> LootSlots { get; private set; } = [];

    /// <summary>The output.</summary>
    public List<ItemHolder> LootMineral { get; private set; } = [];

    public bool HoldsItems => Slots.Any(holder => holder.HasItem);

    public IEnumerable<ItemHolder> Slots => LootSlots.Concat(LootMineral);

    protected override void OnCreate()
    {
        LootSlots = InventoryController.CreateListOfHolders(m_LootContainerSize);
        LootMineral = InventoryController.CreateListOfHolders(m_LootContainerSize);
    }

    public ItemHolder? GetFulItem() => LootSlots.Find(holder => holder.CurrentItem?.HasProperty("Can Dismantle") == true);

    protected override void Open()
    {
        if (GetFulItem() is null)
        {
            isPowered.Set(false);
            return;
        }

        m_Source?.Play();
        effects?.Show(true);
    }

    protected override void Close()
    {
        m_Source?.Stop();
        effects?.Show(false);
        isPowered.Set(false);
    }

    protected override void DeviceBehavior()
    {
        if (!isPowered.Get())
            return;

        if (GetAllInPower() < Math.Max(powerConsumptionRate, 1))
        {
            MessageDisplayer.Instance.PushErrMessage("No Power");
            Close();
        }
        else if (GetFulItem() is { } holder)
        {
            Grind(holder);
        }
        else
        {
            Close();
        }
    }

    /// <summary>What one unit gives back of an ingredient.</summary>
    public static int YieldOf(RequiredItem ingredient) => Math.Max(Maths.RoundToInt(ingredient.Amount * Yield), 1);

    private void Grind(ItemHolder holder)
    {
        foreach (var ingredient in holder.CurrentItem!.ItemData.Recipe?.RequiredItems ?? [])
        {
            if (!GameController.ItemDatabase.FindItemByName(ingredient.Name, out var item))
                continue;

            CollectionUtils.AddItemObj(outPoint ?? Object, item, YieldOf(ingredient), LootMineral, out int added);
            if (added == 0)
                Close();
        }

        holder.RemoveFromStack(1, out _);
    }
}
