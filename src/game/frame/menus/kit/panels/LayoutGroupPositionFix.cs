namespace Corriwen.UI.Dravik;

/// <summary>Switches its object off and on shortly after the start, so that it is laid out afresh.</summary>
public sealed class LayoutGroupPositionFix : Component
{
    private const float WaitSeconds = 0.05f;

    protected override void OnStart() => After(WaitSeconds, () =>
    {
        Object.Active = false;
        Object.Active = true;
    });
}
