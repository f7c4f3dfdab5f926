namespace Corvanth;

/// <summary>Base of the windows whose station is switched on and off by one button.</summary>
public abstract class SwitchedWindow<T> : StationOpener<T> where T : class
{
    public required PushButton switchButton;

    /// <summary>The button's label.</summary>
    public required Label m_Text;

    /// <summary>Follows the shown station.</summary>
    public readonly Value<bool> IsBurning = new(false);

    protected override void OnCreate() => switchButton.onClick.Add(On_Switch);

    /// <summary>The value that says whether the station is running.</summary>
    protected abstract Value<bool> SwitchOf(T station);

    protected virtual void Switch(T station) => SwitchOf(station).Set(!SwitchOf(station).Get());

    protected virtual void ShowSwitch(bool running) => m_Text.Text = running ? "OFF" : "OPEN";

    protected override void Bind(T station)
    {
        SwitchOf(station).AddChangeListener(OnChanged_IsBurning);
        OnChanged_IsBurning();
    }

    protected override void Unbind(T station) => SwitchOf(station).RemoveChangeListener(OnChanged_IsBurning);

    private void On_Switch()
    {
        if (Current is not null)
            Switch(Current);
    }

    private void OnChanged_IsBurning()
    {
        IsBurning.Set(SwitchOf(Current!).Get());
        ShowSwitch(IsBurning.Get());
    }
}
