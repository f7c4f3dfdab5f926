namespace Corriwen.UI.Dravik;

/// <summary>An on-off switch.</summary>
public sealed class SwitchManager : SettingWidget
{
    public string switchTag = "Switch";
    public bool isOn = true;
    public bool saveValue = true;
    public bool invokeAtStart = true;
    public EventList OnEvents = new();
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
