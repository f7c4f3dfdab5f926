namespace Quillmoor.Tallowrun;

/// <summary>A volume that fades the screen out, changes the scene and fades it in again.</summary>
public sealed class PortalTeleport : Component
{
    public string displayName = "";
    public string sceneToLoad = "";
    public required SceneObject loadingScreen;
    public required UiGroup canvasGroup;
    public required Label sceneText;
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
