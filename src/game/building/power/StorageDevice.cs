namespace Corvanth;

/// <summary>A battery or a tank: it keeps what flows in, and pays each linked output in full while anything is left.</summary>
public abstract class StorageDevice : ElectricalDevice
{
    /// <summary>The most that it holds, in units of power or water.</summary>
    public float maxCharge = 1000f;
    /// <summary>What it holds now, and so what it starts with.</summary>
    public float currentCharge;

    public readonly Value<float> currentChargeChange = new(0f);

    /// <summary>What the last output was given at the last tick.</summary>
    public int dischargeRate { get; private set; }

    public virtual void SetBattery(float charge)
    {
        currentCharge = charge;
        currentChargeChange.Set(charge);
    }

    protected override void OnStart()
    {
        base.OnStart();
        currentChargeChange.Set(currentCharge);
        isPowered.Set(true);
    }

    protected override void DeviceBehavior()
    {
        float charge = ChargeWithInflow();
        foreach (var point in outPowerPoints)
        {
            dischargeRate = charge > 0f && point.IsLinked ? RateTowards(point.m_linkPoint) : 0;
            point.OutCount.Set(dischargeRate);
            charge -= dischargeRate;
        }

        SetBattery(Maths.Clamp(charge, 0f, maxCharge));
    }

    /// <summary>What it holds once this tick's inflow is added.</summary>
    protected abstract float ChargeWithInflow();

    private int RateTowards(Point peer) => peer.ed is PowerBattery ? peer.MaxInCount : GetAllConsumption();
}
