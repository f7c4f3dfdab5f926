namespace Corvanth;

/// <summary>The kinds of fire, each with a window of its own.</summary>
public enum SmeltingStationType { Furnace, Campfire, Barbeque, Lantern, Refinery }

/// <summary>The liquids that can be stored.</summary>
public enum FluidType { Gas, Water }

/// <summary>A fire. For each unit of fuel that it burns, every stack in it gives up a unit for that item's burn result.</summary>
public sealed class SmeltingStation : InteractableObject, IHoldsItems, IReadable, ILiquidStore
{
    private const float TickSeconds = 0.1f;
    private const float SecondsPerFuel = 10f;
    private const float FadeInSeconds = 3f;

    /// <summary>Which window it opens; a refinery alone keeps a fluid store.</summary>
    public SmeltingStationType m_Type;
    /// <summary>Holders for fuel and for what burns.</summary>
    public int m_LootContainerSize = 6;
    /// <summary>The flames, burning while it does.</summary>
    public Particles? m_Fire;
    /// <summary>The fire's crackle, which fades in as it is lit.</summary>
    public AudioSource? m_FireSource;
    /// <summary>Swells as it is lit.</summary>
    public Firelight? m_FireLight;
    /// <summary>The crackle's volume once it has faded in.</summary>
    public float m_FireVolume = 0.6f;
    /// <summary>Hurts those who stand in the fire while it burns.</summary>
    public DamageArea? m_DamageArea;
    /// <summary>Shown while it burns.</summary>
    public WorkEffects? effects;

    /// <summary>Results that find no room are thrown out along its forward axis.</summary>
    public SceneObject? outPoint;

    /// <summary>Seconds left of the unit of fuel that is burning. The very first is a short one.</summary>
    public float fuelTime = 1f;

    /// <summary>What its fluid store holds, to match an item's liquid type.</summary>
    public FluidType m_FluidType;

    /// <summary>What the fluid store starts with.</summary>
    public int m_FluidCount;

    /// <summary>The fire goes out at this much fluid, which the last result may have carried it past.</summary>
    public int m_MaxFluid = 500;

    public readonly Value<bool> IsBurning = new(false);
    public readonly Value<int> FluidCount = new(0);

    /// <summary>Sent after each stack that gave up a unit.</summary>
    public readonly Message<SmeltingStation> OnUpdate = new();

    private Routine? m_BurningHandler;

    /// <summary>Fuel, things to process and results all lie in these.</summary>
    public List<ItemHolder> LootSlots { get; private set; } = [];

    public ItemHolder? FuelSlot { get; private set; }

    public bool HoldsItems => LootSlots.Exists(holder => holder.HasItem);

    public IEnumerable<ItemHolder> Slots => LootSlots;

    public string LiquidKind => $"{m_FluidType}";

    public float LiquidAmount { get => FluidCount.Get(); set => FluidCount.Set(Maths.RoundToInt(value)); }

    /// <summary>Only a refinery has a tank.</summary>
    public float LiquidCapacity => m_Type == SmeltingStationType.Refinery ? m_MaxFluid : 0f;

    /// <summary>The request that the window for that kind of fire answers.</summary>
    public static Attempt<SmeltingStation> RequestFor(SmeltingStationType type) => type switch
    {
        SmeltingStationType.Furnace => InventoryController.Instance.OpenFurnace,
        SmeltingStationType.Campfire => InventoryController.Instance.OpenCampfire,
        SmeltingStationType.Barbeque => InventoryController.Instance.OpenBarbeque,
        SmeltingStationType.Lantern => InventoryController.Instance.OpenLantern,
        _ => InventoryController.Instance.OpenRefinery,
    };

    protected override void OnCreate()
    {
        LootSlots = InventoryController.CreateListOfHolders(m_LootContainerSize);
        FluidCount.Set(m_FluidCount);
    }

    protected override void OnStart()
    {
        IsBurning.AddChangeListener(OnChanged_IsBurning);
        IsBurning.SetAndForceUpdate(false);
    }

    public override void OnInteract(PlayerEventHandler player) => RequestFor(m_Type).Try(this);

    public void Describe(Readout readout)
    {
        if (LiquidCapacity > 0f)
            (readout.Fluid, readout.FluidKind) = (Gauge.Of(LiquidAmount, LiquidCapacity), LiquidKind);
    }

    /// <summary>Whether there is fuel. The first holder that has some becomes <see cref="FuelSlot"/>.</summary>
    public bool CheckBurn() => (FuelSlot = LootSlots.Find(HoldsFuel)) is not null;

    /// <summary>Whether fuel lies in a holder, without taking note of which.</summary>
    public bool HasFuel => LootSlots.Exists(HoldsFuel);

    public List<ItemHolder> getMineral() => LootSlots.FindAll(holder => holder.CurrentItem?.HasProperty("Burn Time") == true);

    public void StopBurning() => IsBurning.Set(false);

    private static bool HoldsFuel(ItemHolder holder) => holder.CurrentItem?.HasProperty("Fuel Time") == true;

    private void OnChanged_IsBurning()
    {
        bool burning = IsBurning.Get();
        if (burning && !CheckBurn())
        {
            StopBurning();
            return;
        }

        m_BurningHandler?.Stop();
        m_BurningHandler = burning ? Run(C_Burn()) : null;
        m_DamageArea?.Active = burning;
        m_FireLight?.Toggle(burning);
        effects?.Show(burning);
        if (burning)
            Kindle();
        else
            Quench();
    }

    private void Kindle()
    {
        m_Fire?.Play();
        if (m_FireSource is null)
            return;

        m_FireSource.volume = 0f;
        m_FireSource.Play();
        GameController.Audio.LerpVolumeOverTime(m_FireSource, m_FireVolume, m_FireVolume / FadeInSeconds);
    }

    private void Quench()
    {
        m_Fire?.Stop();
        m_FireSource?.Stop();
    }

    private IEnumerable<Wait> C_Burn()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            if (!CheckBurn())
                StopBurning();
            else if ((fuelTime -= TickSeconds) <= 0f)
                BurnOneUnit(FuelSlot!);
        }
    }

    private void BurnOneUnit(ItemHolder fuel)
    {
        fuelTime = SecondsPerFuel;
        getMineral().ForEach(Process);

        // Wood is processed as well as burnt, so by now its holder may be empty or hold a result.
        if (HoldsFuel(fuel))
            fuel.RemoveFromStack(1, out _);
        if (!HoldsFuel(fuel))
            StopBurning();
    }

    private void Process(ItemHolder holder)
    {
        if (holder.CurrentItem?.GetPropertyValue("Burn Result")?.String is not { } result)
            return;

        int amount = holder.CurrentItem.GetPropertyValue("Burn Count")?.Int.Current ?? 1;
        if (result == "Fluid")
            AddFluid(amount);
        else if (GameController.ItemDatabase.FindItemByName(result, out var item))
            CollectionUtils.AddItemObj(outPoint ?? Object, item, amount, LootSlots, out _);
        else
            Log.Warning("生成熔炼物失败");

        holder.RemoveFromStack(1, out _);
        OnUpdate.Send(this);
    }

    private void AddFluid(int amount)
    {
        FluidCount.Set(FluidCount.Get() + amount);
        if (FluidCount.Get() >= m_MaxFluid)
            StopBurning();
    }
}
