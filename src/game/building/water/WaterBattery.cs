namespace Corvanth;

/// <summary>A tank on the pipes. It keeps its water in the store on its object, and pays out the demand behind it.</summary>
public sealed class WaterBattery : StorageDevice
{
    private WaterCatcher _waterCatcher => field ??= Require<WaterCatcher>();

    public override void SetBattery(float charge)
    {
        base.SetBattery(charge);
        _waterCatcher.WaterHave.Set(charge);
    }

    protected override void OnStart()
    {
        currentCharge = _waterCatcher.WaterHave.Get();
        base.OnStart();
    }

    protected override float ChargeWithInflow() => _waterCatcher.WaterHave.Get() + GetAllInPower();
}
