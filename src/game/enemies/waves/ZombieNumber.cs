namespace Corvanth;

/// <summary>Shows the day, the wave, and either the seconds or the zombies that are left.</summary>
public sealed class ZombieNumber : Component
{
    private const float BloodSeconds = 5f;

    /// <summary>The day.</summary>
    public required Label text;

    public required SceneObject BloodText;
    public required Label ZombieCountText;

    /// <summary>The wave, out of how many.</summary>
    public required Label CountDownText;

    public required Picture TimeIcon;
    public required Picture ZombieIcon;
    public required Image icon;

    private ZombieManage? zombieManage;

    protected override void OnCreate() => zombieManage = Scene.Find<ZombieManage>();

    protected override void OnPhysicsStep()
    {
        if (zombieManage.Exists)
            ShowCount(zombieManage);
    }

    public void setText(ZombieManage manage)
    {
        text.Show("DAY {0}", manage.Pc.Get());
        CountDownText.Text = $"{manage.Pc.Get()}/{manage.MaxPc}";
        ShowCount(manage);
        if (manage.StartTimeEnd != manage.showTextTime)
            return;

        BloodText.Active = true;
        After(BloodSeconds, hideBlood);
    }

    public void hideBlood() => BloodText.Active = false;

    private void ShowCount(ZombieManage manage)
    {
        ZombieCountText.Show(manage.Spawn ? manage.m_AIGroup?.m_SpawnSurplus ?? 0 : manage.StartTimeEnd);
        icon.Picture = manage.Spawn ? ZombieIcon : TimeIcon;
    }
}
