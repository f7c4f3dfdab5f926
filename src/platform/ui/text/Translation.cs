namespace Corvanth.Platform;

/// <summary>Where the game plugs in its languages. Every label shows its text through it.</summary>
public sealed class Translation
{
    private Func<string, string>? _lookUp;
    private int _revision;
    private bool _hasWarned;

    internal static int Revision => Current._revision;

    internal static HashSet<Label> LiveLabels => Current.Labels;

    private static Translation Current => Engine.Get<Translation>();

    private HashSet<Label> Labels { get; } = [];

    public static string Of(string key) => key.Length == 0 ? key : Current._lookUp?.Invoke(key) ?? key;

    /// <summary>Translates every label afresh. With null, each shows its key.</summary>
    public static void Use(Func<string, string>? lookUp)
    {
        Current._lookUp = lookUp;
        Current._revision++;
        foreach (Label label in LiveLabels)
            label.Rect.Invalidate();
    }

    /// <summary>Whether the installed fonts have every character of the sample. The first refusal logs a warning.</summary>
    public static bool CanShow(string sample)
    {
        if (sample.EnumerateRunes().All(character => Typeface.Find(character.Value, TextWeight.Regular).Index != 0))
            return true;

        if (!Current._hasWarned)
            Log.Warning("No font for the chosen language is installed, so the game is shown in English.");
        Current._hasWarned = true;
        return false;
    }
}
