namespace Corvanth;

/// <summary>Carries the player along with its object. It should be live only while the player rides.</summary>
public sealed class MovePlayer : Component
{
    /// <summary>The scene's player, unless another is named.</summary>
    public SceneObject? Player;

    private Vector3 LastPostion;

    protected override void OnEnable() => LastPostion = Object.Position;

    protected override void OnFrame()
    {
        Player ??= GameController.LocalPlayer.Object;
        Player.Position += Object.Position - LastPostion;
        LastPostion = Object.Position;
    }
}
