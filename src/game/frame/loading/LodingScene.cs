namespace Corvanth;

/// <summary>A loading panel that a button starts.</summary>
public sealed class LodingScene : LoadingBar
{
    /// <summary>Shown once the load has begun.</summary>
    public SceneObject? LoadingUi;

    public string SceneName { get; private set; } = "";

    public void ShowScene(string name)
    {
        if (!BeginLoad(name))
            return;

        SceneName = name;
        LoadingUi?.Active = true;
    }
}
