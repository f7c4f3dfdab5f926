namespace Corriwen.UI.Dravik;

/// <summary>Raises its event in every frame in which one of its keys is held, unless it is in a hidden panel.</summary>
public sealed class HoldKeyEvent : Component
{
    /// <summary>The keys and pad buttons, any one of which held raises the event.</summary>
    public Key[] hotkeys = [];
    /// <summary>Raised in every frame in which a key is held.</summary>
    public EventList holdAction = new();

    protected override void OnFrame()
    {
        if (AnyHeld() && UiGroup.Over(Object).Alpha > 0f)
            holdAction.Raise();
    }

    private bool AnyHeld()
    {
        foreach (Key key in hotkeys)
        {
            if (Input.IsHeld(key))
                return true;
        }

        return false;
    }
}
