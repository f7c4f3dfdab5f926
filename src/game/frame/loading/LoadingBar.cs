namespace Corvanth;

/// <summary>Loads a scene in the background behind a percent bar, and opens it when the bar reads 100.</summary>
public abstract class LoadingBar : Component
{
    private const float SnapDistance = 0.01f;

    /// <summary>The percent loaded.</summary>
    public required Label LoadingText;
    /// <summary>The bar, from 0 to 1.</summary>
    public required Slider loadingSlider;

    /// <summary>The share of the remaining way that the bar covers in a second.</summary>
    public float loadingSpeed = 1f;

    private SceneLoad? operation;

    public bool OnLoad => operation is not null;

    /// <summary>False when another load is running, or there is no such scene.</summary>
    protected bool BeginLoad(string scene)
    {
        if (Scenes.IsLoading || !SceneChange.CanReach(scene))
            return false;

        loadingSlider.Value = 0f;
        operation = Scenes.LoadInBackground(scene, allowActivation: false);
        return true;
    }

    protected override void OnFrame()
    {
        if (operation is null)
            return;

        float targetValue = operation.Progress >= SceneLoad.Ready ? 1f : operation.Progress;
        float shown = float.Lerp(loadingSlider.Value, targetValue, Maths.Clamp01(Clock.RealDelta * loadingSpeed));
        loadingSlider.Value = Math.Abs(shown - targetValue) < SnapDistance ? targetValue : shown;

        int percent = (int)(loadingSlider.Value * 100f);
        LoadingText.Show("{0}%", percent);
        operation.AllowActivation = percent == 100;
    }
}
