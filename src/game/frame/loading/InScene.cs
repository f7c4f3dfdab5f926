namespace Corvanth;

/// <summary>A volume that takes the player who walks into it to another scene, behind a percent bar.</summary>
public sealed class InScene : LoadingBar
{
    public string SceneName = "";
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
