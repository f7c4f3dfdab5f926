/*
 * Passes each change of markers, north or heading to the bars in list order, while reads come from
 * the first bar alone. CompassMarker and PlayerHeading find this manager in the scene when given
 * no other compass, and use it through ICompassBar like a single bar.
 */
using Corvanth;

namespace Wyndrel.Compass;

/// <summary>Speaks for all the compasses on the screen, and puts them away while the player is dead.</summary>
public sealed class CompassManager : ICompassBar
{
    /// <summary>The compasses it speaks for; the first answers questions.</summary>
    public required List<CompassBar> _compass;

    private GUIController? m_Controller;

    /// <summary>
    /// The search through the parents is repeated at each read until it finds a controller, which
    /// is then kept; until then this is null.
    /// </summary>
    public PlayerEventHandler? Player => (m_Controller ??= GetInParents<GUIController>(true))?.Player;

    public override void RemoveMarkers() => _compass.ForEach(bar => bar.RemoveMarkers());

    public override void RemoveMarker(string id) => _compass.ForEach(bar => bar.RemoveMarker(id));

    public override void AddMarker(MarkerRequest request) => _compass.ForEach(bar => bar.AddMarker(request));

    public override void SetNorthDirection(Vector3 direction) => _compass.ForEach(bar => bar.SetNorthDirection(direction));

    public override void SetNorthPosition(Vector3 position) => _compass.ForEach(bar => bar.SetNorthPosition(position));

    public override void SetHeading(float degrees) => _compass.ForEach(bar => bar.SetHeading(degrees));

    public override void SetHeading(SceneObject player)
    {
        foreach (var bar in _compass)
            bar.SetHeading(player);
    }

    /// <summary>
    /// An empty list throws here, whereas the forwarding calls then do nothing.
    /// </summary>
    public override IReadOnlyList<CompassMarkerUI> GetMarkers() => _compass[0].GetMarkers();

    public override float GetHeading() => _compass[0].GetHeading();

    public override Vector3 GetDirectionToNorth(SceneObject? origin = null) => _compass[0].GetDirectionToNorth(origin);

    protected override void OnStart()
    {
        // Player is read once, at start: if it is null then, neither listener is added and death
        // leaves the compasses showing.
        Player?.Death.AddListener(() => Object.Active = false);
        Player?.Respawn.AddListener(() => Object.Active = true);
    }
}
