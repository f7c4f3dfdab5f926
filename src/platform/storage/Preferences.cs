/*
 * Gives typed access to the running engine's PreferenceFile, which holds numbers as double and
 * texts as string; a getter that finds the other kind, or nothing, returns its fallback.
 */
namespace Corvanth.Platform;

/// <summary>Settings that survive a restart. Changes reach the disk within a second, and when the run ends.</summary>
public static class Preferences
{
    private static PreferenceFile File => Engine.Get<PreferenceFile>();

    public static bool Has(string key) => File.Get(key) is not null;

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2, and 1e12 is clamped to int.MaxValue.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        File.Get(key) is double number ? (int)Math.Clamp(number, int.MinValue, int.MaxValue) : fallback;

    public static float GetFloat(string key, float fallback = 0f) => File.Get(key) is double number ? (float)number : fallback;

    public static string GetText(string key, string fallback = "") => File.Get(key) as string ?? fallback;

    public static void Set(string key, int value) => File.Set(key, (double)value);

    /// <summary>
    /// NaN and the infinities are kept as 0, since JSON has no number for them.
    /// </summary>
    public static void Set(string key, float value) => File.Set(key, float.IsFinite(value) ? (double)value : 0d);

    public static void Set(string key, string value) => File.Set(key, value);

    /// <summary>
    /// A null value removes the key.
    /// </summary>
    public static void Delete(string key) => File.Set(key, null);

    /// <summary>Writes any changes now.</summary>
    public static void Save() => File.Save();
}
