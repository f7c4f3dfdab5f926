namespace Corvanth.Platform;

public sealed partial class InputAction
{
    /// <summary>The controls' names on the device that the player used last: "E", "W A S D", "D-Down + Y".</summary>
    public string Prompt => Input.GamepadUsedLast && GamepadPrompt.Length > 0 ? GamepadPrompt : KeyboardPrompt;

    public string KeyboardPrompt => field ??= Describe(gamepad: false);

    public string GamepadPrompt => field ??= Describe(gamepad: true);

    private string Describe(bool gamepad)
    {
        string First(Key[] choices) => KeyNames.Caption(choices.FirstOrDefault(key => key.IsOnGamepad == gamepad));

        IEnumerable<string> names =
        [
            First(keys),
            string.Join(" + ", chord.Where(key => key.IsOnGamepad == gamepad).Select(KeyNames.Caption)),
            string.Join(' ', new[] { up, left, down, right }.Select(First).Where(name => name.Length > 0)),
            .. motion.Where(control => control >= InputMotion.LeftStick == gamepad).Select(Caption),
        ];
        return names.FirstOrDefault(name => name.Length > 0, "");
    }

    private static string Caption(InputMotion control) => control switch
    {
        InputMotion.Wheel => "Wheel",
        InputMotion.RightStick => "Right Stick",
        >= InputMotion.LeftStick => "Left Stick",
        _ => "Mouse",
    };
}
