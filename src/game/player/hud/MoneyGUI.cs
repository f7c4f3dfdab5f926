namespace Corvanth;

/// <summary>Shows the money of zombie mode.</summary>
public sealed class MoneyGUI : Component
{
    /// <summary>Shows the money that the player has.</summary>
    public required Label text;

    protected override void OnStart()
    {
        if (Scene.Find<ZombieManage>() is not { } zombieManage)
            return;

        text.Show(zombieManage.DefMoney);
        zombieManage.MoneyHave.AddChangeListener(() => text.Show(zombieManage.MoneyHave.Get()));
    }
}
