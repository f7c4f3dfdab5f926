namespace Corvanth.GUISystem;

/// <summary>Agrees to any choosing of a piece, and ends it when the inventory opens.</summary>
public sealed class BuildingMenu : GUIBehaviour
{
    protected override void OnStart()
    {
        Player.SelectBuildable.AddStartTryer(() => true);
        Player.SelectBuildable.AddStopTryer(() => true);
        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
    }

    private void OnChanged_InventoryState()
    {
        if (!InventoryController.Instance.IsClosed)
            Player.SelectBuildable.ForceStop();
    }
}
