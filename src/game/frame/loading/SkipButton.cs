using Tollgarth.Tools;

namespace Corvanth;

/// <summary>Leaves the intro when it ends, or when the player has seen enough.</summary>
public sealed class SkipButton : Component
{
    public required IVideoPlayer VideoPlayer;
    public string name = "Login";

    public void Skip() => TGSceneLoadingManager.LoadScene(name);

    protected override void OnStart() => VideoPlayer.Ended.Add(Skip);
}
