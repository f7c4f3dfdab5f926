namespace Corvanth;

/// <summary>Shows a marker while the player is within reach of a workbench.</summary>
public sealed class WorkMsg : GUIBehaviour
{
    /// <summary>The marker, shown while the player is within reach of a workbench.</summary>
    public required SceneObject inWorkObj;

    protected override void OnStart()
    {
        Player.InWork.AddChangeListener(OnChanged_InWork);
        OnChanged_InWork();
    }

    private void OnChanged_InWork() => inWorkObj.Active = Player.InWork.Get();
}
