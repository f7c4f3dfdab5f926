using Corvanth.Building;
using Orvane;
using Pellmore.PNX;

namespace Corvanth;

/// <summary>
/// The build button: shown with a plan, or a building tool aimed at a piece, and held down for the radial menu.
/// </summary>
public sealed class ExampleActor : PlayerBehaviour
{
    /// <summary>The radial menu that it opens.</summary>
    public required CircleSelector CircleSelector;

    /// <summary>Each reports its own index in this list.</summary>
    public List<UniversalButton> skillButtons = [];

    /// <summary>Of the modes that start, the last decides which buttons show.</summary>
    public void StartModes()
    {
        Player.SelectBuildable.TryStart();
        Player.SelectHammer.TryStart();
        Player.SelectTool.TryStart();
    }

    public void StopModes()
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

    protected override void OnEnable()
    {
        foreach (var button in skillButtons)
        {
            button.onPointerDown.Add(OnSkillButtonPressed);
            button.onDrag.Add(UpdateSkillMarkersState);
            button.onPointerUp.Add(OnSkillButtonUp);
        }
    }

    protected override void OnDisable()
    {
        foreach (var button in skillButtons)
        {
            button.onPointerDown.Remove(OnSkillButtonPressed);
            button.onDrag.Remove(UpdateSkillMarkersState);
            button.onPointerUp.Remove(OnSkillButtonUp);
        }

        // The release would never come.
        if (!Scenes.IsClosing)
            CircleSelector.Cancel();
    }

    private void OnSkillButtonPressed(int index)
    {
        StartModes();
        UpdateSkillMarkersState(index);
    }

    private void OnSkillButtonUp(int index) => StopModes();

    private void UpdateSkillMarkersState(int index) =>
        CircleSelector.DoSelect(skillButtons[index].initialFingerPosition, skillButtons[index].fingerPosition);

    private void ShowIfUseful() => Object.Active = Player.EquippedItem.Get() is { } item &&
        (item.HasProperty("Allows Building") ||
            (item.HasProperty("Tool Building") && Player.RaycastData.Get()?.Find<BuildingPiece>() is not null));
}
