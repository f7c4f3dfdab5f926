namespace Corriwen.UI.Dravik;

/// <summary>Raises its event when one of its keys is pressed, unless it is in a hidden panel.</summary>
public sealed class PressKeyEvent : Component
{
    /// <summary>The keys and pad buttons, any one of which pressed raises the event.</summary>
    public Key[] hotkeys = [];
    /// <summary>Whether any key at all raises it too.</summary>
    public bool pressAnyKey;
    /// <summary>Raised in the frame of the press.</summary>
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
