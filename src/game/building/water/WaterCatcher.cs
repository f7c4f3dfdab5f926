namespace Corvanth;

/// <summary>The kinds of liquid. Their names are compared with an item's "Liquid Type".</summary>
public enum WaterType { Gas, Water }

/// <summary>A store of water or fuel: the rain catcher, the drum, what a tank holds, and a car's fuel.</summary>
public sealed class WaterCatcher : InteractableObject, ILiquidStore, IReadable
{
    /// <summary>What it holds, and so which window it opens.</summary>
    public WaterType m_Type;
    /// <summary>Millilitres that it holds at most.</summary>
    public float WaterMax = 1000f;

    /// <summary>What it holds when it is created.</summary>
    public float DefHave = 100f;

    /// <summary>Whether it gains <see cref="WaterGave"/> by itself, every <see cref="UPDATE_INTERVAL"/> seconds.</summary>
    public bool CanGive = true;

    /// <summary>Millilitres that it gains each time by itself.</summary>
    public float WaterGave = 10f;
    /// <summary>Seconds between those gains.</summary>
    public float UPDATE_INTERVAL = 60f;

    /// <summary>Whether the gas window offers to take its cap off.</summary>
    public bool CanUse;

    /// <summary>Shown while the cap is on.</summary>
    public SceneObject? cap;

    public readonly Value<float> WaterHave = new(0f);
    public readonly Message<WaterCatcher> OnAction = new();

    /// <summary>True while the cap is off.</summary>
    public readonly Value<bool> Actioned = new(false);

    public string LiquidKind => m_Type.ToString();

    public float LiquidAmount { get => WaterHave.Get(); set => WaterHave.Set(value); }

    public float LiquidCapacity => WaterMax;

    public void Describe(Readout readout)
    {
        if (readout.Target?.GameObject == Object)
            (readout.Fluid, readout.FluidKind) = (Gauge.Of(LiquidAmount, WaterMax), LiquidKind);
    }

    public override void OnInteract(PlayerEventHandler player) =>
        (m_Type == WaterType.Water ? InventoryController.Instance.OpenWaterCatcher : InventoryController.Instance.OpenGasCatcher)
            .Try(this);

    protected override void OnCreate()
    {
        WaterHave.Set(DefHave);
        OnAction.AddListener(_ => Actioned.Set(!Actioned.Get()));
        Actioned.AddChangeListener(() => cap?.Active = !Actioned.Get());
    }

    protected override void OnStart()
    {
        if (CanGive)
            Every(UPDATE_INTERVAL, UPDATE_INTERVAL, Refill);
    }

    private void Refill()
    {
        if (LiquidAmount < WaterMax)
            LiquidAmount = Math.Min(LiquidAmount + WaterGave, WaterMax);
    }
}
