namespace Corvanth;

/// <summary>Blurs the world behind an open window, and while a building piece is being chosen.</summary>
public sealed class GamePostProcess : GUIBehaviour
{
    private DepthOfField? depthOfField;

    protected override void OnStart()
    {
        depthOfField = Scene.FindByName("Post Processing Volume")?.Get<PostVolume>()?.depthOfField;

        // An activity with no tryer can neither start nor stop. The blur waits for the listeners, since another tryer may refuse.
        Player.SelectBuildable.AddStartTryer(() => true);
        Player.SelectBuildable.AddStopTryer(() => true);
        Player.SelectBuildable.AddStartListener(() => Blur(true));
        Player.SelectBuildable.AddStopListener(() => Blur(false));
        InventoryController.Instance.State.AddChangeListener(() => Blur(!InventoryController.Instance.IsClosed));
    }

    private void Blur(bool on) => depthOfField?.active = on;
}
