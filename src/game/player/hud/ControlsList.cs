namespace Corvanth;

/// <summary>
/// Fills its object with a row for each label among the actions of one group, with the keys that are bound to them. Actions that
/// share a label, as the mouse's look and the stick's do, share a row.
/// </summary>
public sealed class ControlsList : Component
{
    /// <summary>The group of input actions that it lists.</summary>
    public string group = "";

    /// <summary>Has the labels "Name", "Key/Text" and "Pad".</summary>
    public required Template row;

    protected override void OnStart()
    {
        var labelled = Content.All<InputAction>().Where(action => action.group == group && action.label != "");
        foreach (var actions in labelled.GroupBy(action => action.label))
        {
            var line = row.CreateInactive(Object);
            line.Find("Name")!.Require<Label>().Text = actions.Key;
            line.Find("Key/Text")!.Require<Label>().Text = FirstOf(actions.Select(action => action.KeyboardPrompt));
            line.Find("Pad")!.Require<Label>().Text = FirstOf(actions.Select(action => action.GamepadPrompt));
            line.Active = true;
        }
    }

    private static string FirstOf(IEnumerable<string> prompts) => prompts.FirstOrDefault(prompt => prompt != "", "");
}
