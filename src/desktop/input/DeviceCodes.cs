/*
 * Pairs Raylib's codes with the engine's keys, for DesktopDevices to walk at each poll. The
 * keyboard's table is also looked up by code, for the queue of presses, and is derived from the
 * Key enum, where the other two are written out.
 */
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>The window library's codes for the engine's keys.</summary>
internal static class DeviceCodes
{
    /// <summary>
    /// Two keys with one code, or a key CodeOf cannot name, throw here, when the class is first
    /// used.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keyboard =
        Enum.GetValues<Key>().Where(key => key.IsOnKeyboard).ToDictionary(CodeOf);

    public static readonly (MouseButton, Key)[] Mouse =
    [
        (MouseButton.Left, Key.MouseLeft),
        (MouseButton.Right, Key.MouseRight),
        (MouseButton.Middle, Key.MouseMiddle),
    ];

    /// <summary>
    /// Triggers count as plain buttons.
    /// </summary>
    public static readonly (GamepadButton, Key)[] Gamepad =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest),
        (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.LeftThumb, Key.PadLeftStick),
        (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.MiddleRight, Key.PadStart),
    ];

    /// <summary>
    /// Digits go by distance: Digit7 is 7 past Digit0, giving Zero + 7, which is Seven. Keys not
    /// listed must share their name with Raylib's, but for case.
    /// </summary>
    private static KeyboardKey CodeOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Backquote => KeyboardKey.Grave,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        _ => Enum.Parse<KeyboardKey>(key.ToString(), ignoreCase: true),
    };
}
