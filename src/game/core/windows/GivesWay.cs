namespace Corvanth;

/// <summary>
/// Turns its object clear while a window is open over the same part of the screen, as the notices above the hotbar do
/// under the build menu, and shows it again as that window closes.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>The window that it gives way to.</summary>
    public required Window window;

    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnStart()
    {
        window.OpenLis.AddChangeListener(Follow);
        Follow();
    }

    private void Follow() => _group.Alpha = window.IsOpen ? 0f : 1f;
}
