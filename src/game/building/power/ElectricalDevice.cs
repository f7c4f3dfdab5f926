namespace Corvanth;

/// <summary>
/// Base of everything on a power or water network: it owns the sockets below it, and applies its rule once a second.
/// </summary>
public abstract class ElectricalDevice : PlayerBehaviour
{
    /// <summary>Counts towards its own input, so it must be 0 on anything that is not a source.</summary>
    public int powerGenerationRate;

    /// <summary>Units of power or water that it takes from its input at each tick before passing the rest on.</summary>
    public int powerConsumptionRate;
    /// <summary>What it holds while it is on, as a battery's charge or a pump's flow.</summary>
    public float MaxPower;

    /// <summary>What a battery asks for on top of its consumption, and so what it hands to each output.</summary>
    public int MaxInPower;

    /// <summary>Seconds between ticks.</summary>
    public float UpdateTime = 1f;

    /// <summary>On, or supplied. Each change calls <see cref="Open"/> or <see cref="Close"/>.</summary>
    public readonly Value<bool> isPowered = new(false);

    private readonly HashSet<ElectricalDevice> _visited = [];
    private float lastUpdateTime;

    public float currentPower { get; private set; }

    /// <summary>Every socket, in the order of the children. Saved cables are kept by this order.</summary>
    public List<Point> PowerPoints { get; private set; } = [];

    public List<Point> inPowerPoints { get; private set; } = [];

    public List<Point> outPowerPoints { get; private set; } = [];

    /// <summary>What an output carries from the moment it is linked until the next tick.</summary>
    public virtual int OutputOnLinking => powerGenerationRate;

    /// <summary>What is left of the input after the device has taken its share; negative when it is short.</summary>
    protected int Surplus => GetAllInPower() - powerConsumptionRate;

    /// <summary>Collects the sockets and hides them. Those of another device that was placed on this one stay its own.</summary>
    public void getPoints()
    {
        PowerPoints = GetAllInChildren<Point>(includeInactive: true).FindAll(point => point.ed == this);
        inPowerPoints = PowerPoints.FindAll(point => point.Type == Point.PointType.inPoint);
        outPowerPoints = PowerPoints.FindAll(point => point.Type == Point.PointType.outPoint);
        HidePoint();
    }

    public void HidePoint() => PowerPoints.ForEach(static point => point.Hide());

    /// <summary>Shows the sockets that the held tool could link next. Hidden ones can't be aimed at.</summary>
    public void ShowPoint()
    {
        var kind = Player.deviceType.Get();
        var pending = Player.LinePoint.Get();
        foreach (var point in PowerPoints)
        {
            if (pending is not null && (point.Type == pending.Type || pending.DeviceType != kind))
                point.Hide();
            else if (point.DeviceType == kind)
                point.Show();
        }
    }

    public int GetAllInPower()
    {
        int sum = powerGenerationRate;
        foreach (var point in inPowerPoints)
        {
            if (point.IsLinked)
                sum += Capped(point.InCount.Get(), point.MaxInCount);
        }

        return sum;
    }

    /// <summary>What this device and everything behind it ask for, whether switched on or not.</summary>
    public int GetAllConsumption()
    {
        _visited.Clear();
        return DemandOfUnvisited(_visited);
    }

    public void SetAllOutPower(int value)
    {
        foreach (var point in outPowerPoints)
            point.OutCount.Set(Capped(value, point.MaxOutCount));
    }

    /// <summary>Leaves linked inputs alone, since a count written to one would echo back into its source.</summary>
    public void SetAllInPower(int value)
    {
        foreach (var point in inPowerPoints)
        {
            if (!point.IsLinked)
                point.InCount.Set(Capped(value, point.MaxInCount));
        }
    }

    protected static int Capped(int count, int cap) => Math.Max(Math.Min(count, cap), 0);

    protected override void OnStart()
    {
        getPoints();
        isPowered.AddChangeListener(OnPower);
    }

    protected override void OnFrame()
    {
        if (Clock.Time - lastUpdateTime <= UpdateTime)
            return;

        lastUpdateTime = Clock.Time;
        UpdateDevice();
        DeviceBehavior();
    }

    protected virtual void UpdateDevice()
    {
        if (isPowered.Get())
            currentPower = Math.Max(MaxPower, 0f);
    }

    /// <summary>The device's own rule, applied at every tick.</summary>
    protected abstract void DeviceBehavior();

    protected virtual void Open() { }

    protected virtual void Close() { }

    protected void SetAllOutPowerUncapped(int value)
    {
        foreach (var point in outPowerPoints)
            point.OutCount.Set(value);
    }

    protected void PlayHere(SoundPlayer sound) =>
        sound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);

    private void OnPower()
    {
        if (isPowered.Get())
            Open();
        else
            Close();
    }

    private int DemandOfUnvisited(HashSet<ElectricalDevice> visited)
    {
        if (!visited.Add(this))
            return 0;
        if (Get<PowerBattery>() is not null)
            return powerConsumptionRate + MaxInPower;

        int demand = powerConsumptionRate;
        foreach (var point in outPowerPoints)
            demand += point.LinkedDevice?.DemandOfUnvisited(visited) ?? 0;
        return demand;
    }
}
