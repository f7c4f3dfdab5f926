namespace Corriwen.UI.Dravik;

/// <summary>Shows the hints and the cursor of whichever was used last: the gamepad, or keys and mouse.</summary>
public sealed class GamepadChecker : Component
{
    /// <summary>Shown while keys and mouse were used last.</summary>
    public List<SceneObject> keyboardObjects = [];
    /// <summary>Shown while the gamepad was used last.</summary>
    public List<SceneObject> gamepadObjects = [];

    protected override void OnFrame()
    {
        foreach (SceneObject hint in keyboardObjects)
            hint.Active = !Input.GamepadUsedLast;
        foreach (SceneObject hint in gamepadObjects)
            hint.Active = Input.GamepadUsedLast;
    }
}
