/*
 * Carries the choices made in the settings widgets to the graphics settings, the mixer, the input
 * and the player. The setters act at once, and SetFov also stores its value itself. OnCreate finds
 * the character that SetFov and OnStart use, and OnStart then applies the stored volumes, frame
 * rate and field of view. A quality level is applied as a preset with the override widgets on top.
 */
namespace Corriwen.UI.Dravik;

/// <summary>What the settings' widgets call. It also applies the stored volumes, frame rate and field of view at start.</summary>
public sealed class QualityManager : PlayerBehaviour
{
    private const string FovKey = "FOVSliderValue", FrameRateKey = "FpsHSelectorValue";
    private const float SmallestScale = 0.1f;

    /// <summary>Holds the stored master volume, applied at start.</summary>
    public required SliderManager masterSlider;
    /// <summary>Holds the stored volume of the music, applied at start.</summary>
    public required SliderManager musicSlider;
    /// <summary>Holds the stored volume of the sound effects, applied at start.</summary>
    public required SliderManager sfxSlider;
    /// <summary>The choice of quality level, whose stored choice it applies.</summary>
    public required HorizontalSelector levelSelector;

    /// <summary>The widgets whose choice holds over the quality level's preset.</summary>
    public List<SettingWidget> overrides = [];

    /// <summary>For when no frame rate is stored.</summary>
    public int targetFrameRate = 30;

    /// <summary>
    /// Null without a player or a character below it; the field of view is then stored but shown
    /// nowhere.
    /// </summary>
    private Character? character;

    public int DefWidth { get; private set; }

    public int DefHeight { get; private set; }

    private static GraphicsSettings Graphics => GraphicsSettings.Current;

    public void setAutoSave(bool on) => Player?.AutoSave.Set(on);

    public void SetLanguage(string name) => LocalizationManager.Instance?.OnChangeLanguage(name);

    public void SetRate(int framesPerSecond) => Graphics.FrameRateTarget = framesPerSecond;

    public void SetFov(Slider slider)
    {
        character?.fieldOfView = slider.Value;
        Preferences.Set(FovKey, slider.Value);
    }

    /// <summary>
    /// The slider gives a scale, not a size in pixels, and is held to at least 0.1: 0.05 becomes
    /// 0.1. SetResolutionValue takes its number as it comes.
    /// </summary>
    public void SetResolution(Slider slider)
    {
        Log.Debug($"SetResolution {DefWidth} {DefHeight}");
        SetResolutionValue(Math.Max(slider.Value, SmallestScale));
    }

    public void SetResolutionValue(float scale) => Graphics.RenderScale = scale;

    public void SetGyroscopeSens(bool on) => Input.Gyroscope.Enabled = on;

    public void AnisotrpicFilteringDisable() => Graphics.AnisotropicFiltering = false;

    public void AnisotrpicFilteringEnable() => Graphics.AnisotropicFiltering = true;

    public void AntiAlisasingSet(int samples) => Graphics.AntiAliasing = samples;

    public void VsyncSet(int count) => Graphics.VerticalSync = count > 0;

    /// <summary>
    /// An index that the enum does not define leaves the resolution as it was.
    /// </summary>
    public void ShadowResolutionSet(int index)
    {
        if (Enum.IsDefined((ShadowResolution)index))
            Graphics.ShadowResolution = (ShadowResolution)index;
    }

    public void ShadowsSet(int index) => Graphics.Shadows = OnOrOff(index) ?? Graphics.Shadows;

    public void ShadowsCascasedSet(int count) => Graphics.ShadowCascades = count;

    public void TextureSet(int limit) => Graphics.TextureLimit = limit;

    public void SoftParticleSet(int index) => Graphics.SoftParticles = OnOrOff(index) ?? Graphics.SoftParticles;

    public void ReflectionSet(int index) => Graphics.Reflections = OnOrOff(index) ?? Graphics.Reflections;

    public void VolumeSetMaster(Slider slider)
    {
        Log.Debug($"{slider.Value}");
        SetVolume(MixerGroup.Master, slider.Value);
    }

    public void VolumeSetMusic(Slider slider) => SetVolume(MixerGroup.Music, slider.Value);

    public void VolumeSetSFX(Slider slider) => SetVolume(MixerGroup.SFX, slider.Value);

    /// <summary>
    /// The preset must come first: the widgets then put their own choices over what it has set.
    /// </summary>
    public void SetOverallQuality(int level)
    {
        QualityPreset.Apply(level);
        foreach (SettingWidget widget in overrides)
            widget.Apply();
    }

    /// <summary>Goes back to the stored level and choices, after a preset was tried.</summary>
    public void ApplyStoredQuality() => levelSelector.Apply();

    public void WindowFullscreen() => Graphics.WindowMode = WindowMode.FullScreen;

    public void WindowBorderless() => Graphics.WindowMode = WindowMode.Maximised;

    public void WindowWindowed() => Graphics.WindowMode = WindowMode.Windowed;

    protected override void OnCreate() => character = Player?.GetInChildren<Character>();

    protected override void OnStart()
    {
        SetVolume(MixerGroup.Master, masterSlider.StoredValue);
        SetVolume(MixerGroup.Music, musicSlider.StoredValue);
        SetVolume(MixerGroup.SFX, sfxSlider.StoredValue);

        // This has to come before the two reads below, which take the size from the preferences.
        if (!Preferences.Has("DefWidth"))
            Corvanth.SetResolution.RecordNativeSize();
        DefWidth = Maths.CeilToInt(Preferences.GetFloat("DefWidth"));
        DefHeight = Maths.CeilToInt(Preferences.GetFloat("DefHeight"));

        // What is stored is the place in the selector, not the rate: 1 gives 45, 2 gives 60 and
        // anything else 30. Whether the key exists is asked apart, so that targetFrameRate counts
        // only when nothing is stored.
        int storedRate = Preferences.GetInt(FrameRateKey) switch { 1 => 45, 2 => 60, _ => 30 };
        SetRate(Preferences.Has(FrameRateKey) ? storedRate : targetFrameRate);
        // With nothing stored, the character keeps the field of view it has.
        character?.fieldOfView = Preferences.GetFloat(FovKey, character.fieldOfView);
    }

    /// <summary>
    /// Null for anything but 0 and 1, at which the callers keep the present setting.
    /// </summary>
    private static bool? OnOrOff(int index) => index is 0 or 1 ? index == 1 : null;

    /// <summary>
    /// Turns a linear volume into decibels: 1 gives 0, 0.5 about -6 and 0.1 gives -20. Zero and
    /// below have no finite logarithm and go straight to the silent level, which is also the floor
    /// for very small volumes.
    /// </summary>
    private static void SetVolume(MixerGroup group, float volume) =>
        Audio.SetLevel(group, volume > 0f ? Math.Max(20f * MathF.Log10(volume), Audio.SilentDecibels) : Audio.SilentDecibels);
}
