namespace Corriwen.UI.Dravik;

/// <summary>Raises its event in every frame in which its key is held, unless it is in a hidden panel.</summary>
public sealed class HoldKeyEvent : Component
{
    public Key hotkey;
    public EventList holdAction = new();

    protected override void OnFrame()
    {
        if (Input.IsHeld(hotkey) && UiGroup.Over(Object).Alpha > 0f)
            holdAction.Raise();
    }
}
