using Tollgarth.Tools;

namespace Corvanth;

/// <summary>Leaves the intro when it ends, or when the player has seen enough.</summary>
public sealed class SkipButton : Component
{
    /// <summary>The intro.</summary>
    public required IVideoPlayer VideoPlayer;
    /// <summary>The scene it goes on to.</summary>
    public string name = "Login";

    public void Skip() => TGSceneLoadingManager.LoadScene(name);

    protected override void OnStart() => VideoPlayer.Ended.Add(Skip);
}
