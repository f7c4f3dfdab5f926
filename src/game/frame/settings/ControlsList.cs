namespace Corvanth;

/// <summary>Lists the bindings of a group of actions, as they stand in the data.</summary>
public sealed class ControlsList : Component
{
    /// <summary>Empty for the actions that work everywhere.</summary>
    public string group = "";

    /// <summary>With the children "Text", "Keys" and "Gamepad".</summary>
    public required Template row;

    protected override void OnStart()
    {
        foreach (InputAction action in Content.All<InputAction>().Where(action => action.group == group && action.label != ""))
        {
            SceneObject line = row.Create(Vector3.Zero, Quaternion.Identity, Object);
            line.Name = action.Name;
            line.Find("Text")!.Require<Label>().Text = action.label;
            line.Find("Keys")!.Require<Label>().Text = action.KeyboardPrompt;
            line.Find("Gamepad")!.Require<Label>().Text = action.GamepadPrompt;
        }
    }
}
