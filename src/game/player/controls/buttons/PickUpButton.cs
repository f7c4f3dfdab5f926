using Corvanth.Building;

namespace Corvanth;

/// <summary>Shows while a building tool is aimed at a piece that can be picked up.</summary>
public sealed class PickUpButton : GUIBehaviour
{
    /// <summary>Shows and hides the button.</summary>
    public required UiGroup Group;

    protected override void OnStart() => Player.RaycastData.Watch(() => Group.SetShown(
        Player.RaycastData.Get()?.Find<BuildingPiece>() is { canPick: true } &&
        Player.EquippedItem.Get()?.HasProperty("Tool Building") == true));
}
