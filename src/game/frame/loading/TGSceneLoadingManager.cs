namespace Tollgarth.Tools;

/// <summary>Changes scene by way of a loading screen, and runs that screen.</summary>
public sealed class TGSceneLoadingManager : Component
{
    public const string LoadingScreenSceneName = "LoadingScreen";

    private const float PanelFadeSeconds = 0.1f;

    /// <summary>The caption beside the spinner; it keeps the words that the content gives it.</summary>
    public required Label LoadingText;

    /// <summary>Its own image is the bar.</summary>
    public required UiGroup LoadingProgressBar;

    /// <summary>The animation shown while loading, faded out once the bar is full.</summary>
    public required UiGroup LoadingAnimation;
    /// <summary>Seconds that the screen waits before it begins to load.</summary>
    public float StartFadeDuration = 0.2f;

    /// <summary>Bar lengths a second.</summary>
    public float ProgressBarSpeed = 2f;

    /// <summary>Seconds more that it waits, after that, before the next scene comes in.</summary>
    public float ExitFadeDuration = 0.2f;
    /// <summary>Seconds that it waits once the bar is full.</summary>
    public float LoadCompleteDelay = 0.5f;

    private Image _progressBarImage = null!;
    private float _fillTarget;

    public static void LoadScene(string sceneToLoad, string loadingScreen = LoadingScreenSceneName)
    {
        if (!SceneChange.CanReach(sceneToLoad) || !SceneChange.CanReach(loadingScreen))
            return;

        Engine.Get<Journey>().Destination = sceneToLoad;
        Scenes.Load(loadingScreen);
    }

    protected override void OnStart()
    {
        _progressBarImage = LoadingProgressBar.Require<Image>();
        _progressBarImage.Fill = 0f;
        GraphicsSettings.Current.TextureLimit = 0;
        if (Engine.Get<Journey>().Destination is { } destination)
            Run(Load(destination));
    }

    protected override void OnFrame()
    {
        Clock.Scale = 1f;
        _progressBarImage.Fill = Maths.MoveTowards(_progressBarImage.Fill, _fillTarget, ProgressBarSpeed * Clock.Delta);
    }

    private IEnumerable<Wait> Load(string destination)
    {
        yield return Wait.Seconds(StartFadeDuration);

        SceneLoad load = Scenes.LoadInBackground(destination, allowActivation: false);
        while (load.Progress < SceneLoad.Ready)
        {
            _fillTarget = load.Progress;
            yield return Wait.Frame;
        }

        _fillTarget = 1f;
        yield return Wait.Until(() => _progressBarImage.Fill == 1f);

        LoadingProgressBar.FadeTo(0f, PanelFadeSeconds);
        LoadingAnimation.FadeTo(0f, PanelFadeSeconds);
        yield return Wait.Seconds(LoadCompleteDelay);
        yield return Wait.Seconds(ExitFadeDuration);
        load.AllowActivation = true;
    }

    private sealed class Journey
    {
        public string? Destination;
    }
}
