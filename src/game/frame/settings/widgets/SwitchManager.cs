namespace Corriwen.UI.Dravik;

/// <summary>An on-off switch.</summary>
public sealed class SwitchManager : SettingWidget
{
    /// <summary>Names the stored state: its preference is this followed by "Switch".</summary>
    public string switchTag = "Switch";
    /// <summary>Whether it is on, until a stored state says otherwise.</summary>
    public bool isOn = true;
    /// <summary>Whether its state is stored, and comes back in the next run.</summary>
    public bool saveValue = true;
    /// <summary>Whether its event is raised as it starts.</summary>
    public bool invokeAtStart = true;
    /// <summary>Raised as it is switched on.</summary>
    public EventList OnEvents = new();
    /// <summary>Raised as it is switched off.</summary>
    public EventList OffEvents = new();

    private string Key => switchTag + "Switch";

    public void AnimateSwitch()
    {
        isOn = !isOn;
        Show();
        Apply();
        Store();
    }

    public override void Apply() => (isOn ? OnEvents : OffEvents).Raise();

    protected override void OnCreate()
    {
        if (saveValue && Preferences.GetText(Key) is ("true" or "false") and var stored)
            isOn = stored == "true";
    }

    protected override void OnStart()
    {
        Require<PushButton>().onClick.Add(AnimateSwitch);
        if (Preferences.GetText(Key).Length == 0)
            Store();
        Show();
        if (invokeAtStart)
            Apply();
    }

    private void Show() => Require<Animator>().Play(isOn ? "Switch On" : "Switch Off");

    private void Store()
    {
        if (saveValue)
            Preferences.Set(Key, isOn ? "true" : "false");
    }
}
