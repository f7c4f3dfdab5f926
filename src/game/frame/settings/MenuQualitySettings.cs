using Corriwen.UI.Dravik;

namespace Quillmoor.Tallowrun.Interface;

/// <summary>The menu beside the settings window: presets to try, restart, and leaving without saving.</summary>
public sealed class MenuQualitySettings : GUIBehaviour
{
    /// <summary>Has a group and a clip player.</summary>
    public required SceneObject animatedCanvas;

    /// <summary>Played as the settings window opens.</summary>
    public required AnimationClip animationShow;
    /// <summary>Played as the settings window closes.</summary>
    public required AnimationClip animationHide;

    /// <summary>Played as the settings window opens, and as it closes.</summary>
    public SoundPlayer openSound = new();

    /// <inheritdoc cref="openSound"/>
    public SoundPlayer closeSound = new();

    private DepthOfField? depthOfField;

    public bool menuIsEnabled { get; private set; }

    private static InventoryController Windows => InventoryController.Instance;

    public void SetQualityVeryLow() => QualityPreset.Apply(0);

    public void SetQualityLow() => QualityPreset.Apply(1);

    public void SetQualityMedium() => QualityPreset.Apply(2);

    public void SetQualityHigh() => QualityPreset.Apply(3);

    public void SetQualityVeryHigh() => QualityPreset.Apply(4);

    public void SetQualityUltra() => QualityPreset.Apply(5);

    public void QuitMenu() => Scenes.LoadInBackground(SceneChange.MainMenu);

    public void Kill()
    {
        Player.Health.Set(0f);
        Windows.SettingState.Set(ET.SettingState.Closed);
        Windows.State.Set(ET.InventoryState.Closed);
    }

    public void Restart() => Scenes.Reload();

    public void Quit() => Engine.Quit();

    protected override void OnStart()
    {
        animatedCanvas.Require<UiGroup>().Alpha = 0f;
        depthOfField = QualityPreset.WorldVolume?.depthOfField;
        Windows.SettingState.AddChangeListener(OnSettingMenu);
        SetQualityLow();
        Scene.Find<QualityManager>()?.ApplyStoredQuality();
    }

    private void OnSettingMenu()
    {
        bool wasEnabled = menuIsEnabled;
        menuIsEnabled = !Windows.IsSetingClosed;
        if (menuIsEnabled != wasEnabled)
            (menuIsEnabled ? openSound : closeSound).Play2D();
        if (menuIsEnabled && !Windows.IsClosed)
            Windows.CloseAtOnce();

        animatedCanvas.Require<ClipPlayer>().Play(menuIsEnabled ? animationShow : animationHide);
        depthOfField?.active = menuIsEnabled || !Windows.IsClosed;
    }
}
