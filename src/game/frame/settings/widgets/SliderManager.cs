namespace Corriwen.UI.Dravik;

/// <summary>Keeps a slider's value and shows it as a number.</summary>
public sealed class SliderManager : SettingWidget
{
    public string sliderTag = "Tag Text";
    public bool enableSaving;
    public float defaultValue = 1f;
    public required Label valueText;
    public bool showValue = true;
    public bool usePercent;
    public bool useRoundValue;

    /// <summary>Raised at start, and for every change.</summary>
    public EventList<Slider> onValueChanged = new();

    private Slider mainSlider = null!;
    private float _shown = float.NaN;

    public float StoredValue => Preferences.GetFloat(Key, defaultValue);

    private string Key => sliderTag + "SliderValue";

    public override void Apply() => onValueChanged.Raise(mainSlider);

    protected override void OnCreate()
    {
        mainSlider = Require<Slider>();
        if (enableSaving)
            mainSlider.Value = StoredValue;
    }

    protected override void OnStart()
    {
        valueText.Object.Active = showValue;
        mainSlider.onChanged.Add(OnChanged);
        Apply();
    }

    protected override void OnFrame()
    {
        if (mainSlider.Value == _shown)
            return;

        _shown = mainSlider.Value;
        valueText.Text = (useRoundValue ? $"{MathF.Round(_shown)}" : $"{_shown:0.0}") + (usePercent ? "%" : "");
    }

    private void OnChanged(float value)
    {
        if (enableSaving)
            Preferences.Set(Key, value);
        Apply();
    }
}
