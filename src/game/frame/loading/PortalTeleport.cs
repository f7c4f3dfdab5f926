namespace Quillmoor.Tallowrun;

/// <summary>A volume that fades the screen out, changes the scene and fades it in again.</summary>
public sealed class PortalTeleport : Component
{
    /// <summary>The name shown on the loading screen.</summary>
    public string displayName = "";
    /// <summary>The scene it takes the player to.</summary>
    public string sceneToLoad = "";
    /// <summary>The loading screen, shown for the journey.</summary>
    public required SceneObject loadingScreen;
    /// <summary>Fades the screen out and in.</summary>
    public required UiGroup canvasGroup;
    /// <summary>Shows <see cref="displayName"/>.</summary>
    public required Label sceneText;
    /// <summary>Seconds that each fade takes.</summary>
    public float fadeDuration = 1f;

    private bool _isTravelling;

    protected override void OnStart() => canvasGroup.Alpha = 0f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && !_isTravelling && !Scenes.IsLoading && SceneChange.CanReach(sceneToLoad))
            Run(Travel());
    }

    private IEnumerable<Wait> Travel()
    {
        _isTravelling = true;
        loadingScreen.Active = true;
        sceneText.Text = displayName;
        yield return FadeTo(1f);

        // The fade back belongs to the next scene.
        Object.SetParent(null);
        Object.OutliveScene();
        Scenes.LoadInBackground(sceneToLoad);
        yield return Wait.Until(() => !Scenes.IsLoading);
        yield return FadeTo(0f);
        Object.Active = false;
        Object.Remove();
    }

    private Wait FadeTo(float alpha)
    {
        Tween fade = canvasGroup.FadeTo(alpha, fadeDuration, Ease.Linear);
        return Wait.Until(() => !fade.IsRunning);
    }
}
