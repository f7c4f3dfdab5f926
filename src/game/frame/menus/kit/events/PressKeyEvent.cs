namespace Corriwen.UI.Dravik;

/// <summary>Raises its event when one of its keys is pressed, unless it is in a hidden panel.</summary>
public sealed class PressKeyEvent : Component
{
    public Key[] hotkeys = [];
    public bool pressAnyKey;
    public EventList pressAction = new();

    protected override void OnFrame()
    {
        bool pressed = pressAnyKey && Input.AnyKeyPressed;
        foreach (Key key in hotkeys)
            pressed |= Input.WasPressed(key);
        if (pressed && UiGroup.Over(Object).Alpha > 0f)
            pressAction.Raise();
    }
}
