/*
 * Builds two tables once: a caption for each key, and an index from names to keys. Prompts read
 * the first through Caption. Parse searches the second, which knows a key by its enum name, by
 * that name in separate words and, for keyboard keys, by its caption.
 */
namespace Corvanth.Platform;

/// <summary>Keys by name, and the short captions that prompts show for them.</summary>
public static class KeyNames
{
    /// <summary>
    /// These three initialisers run from top to bottom and each needs what stands above it.
    /// Captions is indexed by the key's number, which works as long as Key counts up from 0 without
    /// gaps.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly string[] Captions = [.. AllKeys.Select(MakeCaption)];
    private static readonly Dictionary<string, Key> ByName = IndexNames();

    /// <summary>The key called "w", "1", "space" or "left shift", in any case. An empty name is no key.</summary>
    public static Key Parse(string name) =>
        ByName.TryGetValue(name, out var key) ? key : throw new ArgumentException($"There is no key called '{name}'.");

    public static string Caption(Key key) => Captions[(int)key];

    private static Dictionary<string, Key> IndexNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase) { [""] = Key.None };
        foreach (var key in AllKeys)
            names[key.ToString()] = names[InWords(key)] = key;
        // Gamepad captions stay out, since A, B, X and Y would clash with the letters. TryAdd lets
        // a full name win over a caption; "shift" ends up as LeftShift.
        foreach (var key in AllKeys.Where(key => key.IsOnKeyboard))
            names.TryAdd(Caption(key), key);
        return names;
    }

    /// <summary>
    /// Puts a space before each capital and trims the leading one: "PageUp" becomes "Page Up",
    /// while "F1" stays as it is.
    /// </summary>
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
