namespace Corriwen.UI.Dravik;

/// <summary>Keeps a slider's value and shows it as a number.</summary>
public sealed class SliderManager : SettingWidget
{
    /// <summary>Names the stored value: its preference is this followed by "SliderValue".</summary>
    public string sliderTag = "Tag Text";
    /// <summary>Whether the value is stored, and comes back in the next run.</summary>
    public bool enableSaving;
    /// <summary>The value until one is stored.</summary>
    public float defaultValue = 1f;
    /// <summary>Shows the value.</summary>
    public required Label valueText;
    /// <summary>Whether the value is shown at all.</summary>
    public bool showValue = true;
    /// <summary>Whether a per cent sign follows it.</summary>
    public bool usePercent;
    /// <summary>Whether it is shown whole; else to a tenth.</summary>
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
