namespace Corvanth.Platform;

/// <summary>The short captions that prompts show for keys.</summary>
public static class KeyNames
{
    private static readonly string[] Captions = [.. Enum.GetValues<Key>().Select(MakeCaption)];

    public static string Caption(Key key) => Captions[(int)key];

    private static string InWords(Key key) =>
        string.Concat(key.ToString().Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart();

    private static string MakeCaption(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        Key.LeftAlt => "Alt",
        Key.Backquote => "`",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.KeypadPlus => "Num +",
        Key.KeypadMinus => "Num -",
        Key.MouseLeft => "LMB",
        Key.MouseRight => "RMB",
        Key.MouseMiddle => "MMB",
        Key.PadSouth => "A",
        Key.PadEast => "B",
        Key.PadWest => "X",
        Key.PadNorth => "Y",
        Key.PadUp => "D-Up",
        Key.PadDown => "D-Down",
        Key.PadLeft => "D-Left",
        Key.PadRight => "D-Right",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadLeftStick => "LS",
        Key.PadRightStick => "RS",
        Key.PadSelect => "Select",
        Key.PadStart => "Start",
        _ => InWords(key),
    };
}
