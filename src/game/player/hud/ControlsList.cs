namespace Corvanth;

/// <summary>Fills its object with a row for each labelled action of one group, with the keys that are bound to it.</summary>
public sealed class ControlsList : Component
{
    public string group = "";

    /// <summary>Has the labels "Name", "Key/Text" and "Pad".</summary>
    public required Template row;

    protected override void OnStart()
    {
        foreach (var action in Content.All<InputAction>().Where(action => action.group == group && action.label != ""))
        {
            var line = row.CreateInactive(Object);
            line.Find("Name")!.Require<Label>().Text = action.label;
            line.Find("Key/Text")!.Require<Label>().Text = action.KeyboardPrompt;
            line.Find("Pad")!.Require<Label>().Text = action.GamepadPrompt;
            line.Active = true;
        }
    }
}
