/*
 * Turns an action's bindings into the captions a prompt shows, one text for keyboard and mouse and
 * one for gamepad. Each text is built from the binding arrays on first use and then kept, so
 * bindings changed later do not show. Prompt and SidePrompt pick by the device used last, and fall
 * back to the keyboard text when the gamepad has none.
 */
namespace Corvanth.Platform;

public sealed partial class InputAction
{
    /// <summary>The controls' names on the device that the player used last: "E", "W A S D", "D-Down + Y".</summary>
    public string Prompt => Input.GamepadUsedLast && GamepadPrompt.Length > 0 ? GamepadPrompt : KeyboardPrompt;

    public string KeyboardPrompt => field ??= Describe(gamepad: false);

    public string GamepadPrompt => field ??= Describe(gamepad: true);

    /// <summary>As <see cref="Prompt"/>, for the keys that push the action one way: down or left (-1), up or right (1).</summary>
    public string SidePrompt(int side)
    {
        _sidePrompts ??=
        [
            DescribeSide(-1, gamepad: false), DescribeSide(-1, gamepad: true),
            DescribeSide(1, gamepad: false), DescribeSide(1, gamepad: true),
        ];
        // A side of 0 counts as right or up.
        var (keyboard, pad) = side < 0 ? (_sidePrompts[0], _sidePrompts[1]) : (_sidePrompts[2], _sidePrompts[3]);
        return Input.GamepadUsedLast && pad.Length > 0 ? pad : keyboard;
    }

    private string DescribeSide(int side, bool gamepad)
    {
        Key[][] ways = side < 0 ? [left, down] : [right, up];
        // A way with no key on this device yields Key.None, whose empty caption is dropped below.
        var names = ways.Select(choices => KeyNames.Caption(choices.FirstOrDefault(key => key.IsOnGamepad == gamepad)));
        return string.Join(' ', names.Where(name => name.Length > 0));
    }

    private string Describe(bool gamepad)
    {
        string First(Key[] choices) => KeyNames.Caption(choices.FirstOrDefault(key => key.IsOnGamepad == gamepad));

        // The sources stand in order of preference and the first that is not empty is the whole
        // prompt: with E in keys, a keyboard chord goes unmentioned.
        IEnumerable<string> names =
        [
            First(keys),
            string.Join(" + ", chord.Where(key => key.IsOnGamepad == gamepad).Select(KeyNames.Caption)),
            string.Join(' ', new[] { up, left, down, right }.Select(First).Where(name => name.Length > 0)),
            .. motion.Where(control => control >= InputMotion.LeftStick == gamepad).Select(Caption),
        ];
        return names.FirstOrDefault(name => name.Length > 0, "");
    }

    /// <summary>
    /// RightStick must come before the LeftStick range, which would match it too.
    /// </summary>
    private static string Caption(InputMotion control) => control switch
    {
        InputMotion.Wheel => "Wheel",
        InputMotion.RightStick => "Right Stick",
        >= InputMotion.LeftStick => "Left Stick",
        _ => "Mouse",
    };
}
