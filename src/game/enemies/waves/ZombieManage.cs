namespace Corvanth;

/// <summary>Keeps the money of zombie mode.</summary>
public sealed class ZombieManage : PlayerBehaviour
{
    /// <summary>What the player starts with.</summary>
    public int DefMoney = 200;

    public readonly Value<int> MoneyHave = new(200);

    protected override void OnStart() => MoneyHave.Set(DefMoney);
}
