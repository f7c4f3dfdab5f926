namespace Corvanth;

/// <summary>Shows the day, the wave, and either the seconds or the zombies that are left.</summary>
public sealed class ZombieNumber : Component
{
    private const float BloodSeconds = 5f;

    /// <summary>The day.</summary>
    public required Label text;

    /// <summary>The bloody writing shown for a few seconds as the countdown reaches the reading at which it is written.</summary>
    public required SceneObject BloodText;
    /// <summary>The seconds left until the wave, or once it has begun, the zombies left.</summary>
    public required Label ZombieCountText;

    /// <summary>The wave, out of how many.</summary>
    public required Label CountDownText;

    /// <summary>Shown by the count while it gives seconds.</summary>
    public required Picture TimeIcon;
    /// <summary>Shown by the count while it gives zombies.</summary>
    public required Picture ZombieIcon;
    /// <summary>Beside the count, showing which it gives.</summary>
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
