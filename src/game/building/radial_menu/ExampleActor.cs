using Corvanth.Building;
using Orvane;

namespace Corvanth;

/// <summary>The build button: shown with a plan, or a building tool aimed at a piece, and held down for the radial menu.</summary>
public sealed class ExampleActor : PlayerBehaviour, IPressable, IDraggable
{
    public required CircleSelector CircleSelector;

    public void OnPointerDown(PointerEvent pointer) => OnSkillButtonPressed(pointer.Position);

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => CircleSelector.DoSelect(pointer.PressPosition, pointer.Position);

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => OnSkillButtonUp();

    /// <summary>Of the modes that start, the last decides which buttons show.</summary>
    public void OnSkillButtonPressed(Vector2 point)
    {
        Player.SelectBuildable.TryStart();
        Player.SelectHammer.TryStart();
        Player.SelectTool.TryStart();
        CircleSelector.DoSelect(point, point);
    }

    public void OnSkillButtonUp()
    {
        Player.SelectBuildable.TryStop();
        Player.SelectHammer.TryStop();
        Player.SelectTool.TryStop();
    }

    protected override void OnStart()
    {
        Player.EquippedItem.AddChangeListener(ShowIfUseful);
        Player.RaycastData.AddChangeListener(ShowIfUseful);
        ShowIfUseful();
    }

    // Its release would never come.
    protected override void OnDisable()
    {
        if (!Scenes.IsClosing)
            CircleSelector.Cancel();
    }

    private void ShowIfUseful() => Object.Active = Player.EquippedItem.Get() is { } item &&
        (item.HasProperty("Allows Building") ||
            (item.HasProperty("Tool Building") && Player.RaycastData.Get()?.Find<BuildingPiece>() is not null));
}
