namespace Corvanth.Platform;

/// <summary>Anything that is pressed and let go: a key, a mouse button or a gamepad button.</summary>
public enum Key
{
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Backquote, Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash,
    KeypadPlus, KeypadMinus, KeypadEnter,

    MouseLeft, MouseRight, MouseMiddle,

    PadSouth, PadEast, PadWest, PadNorth,
    PadUp, PadDown, PadLeft, PadRight,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger, PadLeftStick, PadRightStick,
    PadSelect, PadStart,
}

/// <summary>Tells which device a <see cref="Key"/> is on.</summary>
public static class KeyDevices
{
    extension(Key key)
    {
        public bool IsOnKeyboard => key is > Key.None and < Key.MouseLeft;

        public bool IsOnGamepad => key >= Key.PadSouth;
    }
}
