namespace Corvanth;

/// <summary>A volume that takes the player who walks into it to another scene, behind a percent bar.</summary>
public sealed class InScene : LoadingBar
{
    /// <summary>The scene it takes the player to.</summary>
    public string SceneName = "";
    /// <summary>The loading screen, shown once the load begins.</summary>
    public required SceneObject LoadingUi;

    public void ShowScene()
    {
        if (BeginLoad(SceneName))
            LoadingUi.Active = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player")
            ShowScene();
    }
}
