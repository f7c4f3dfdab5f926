using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>
/// With no graphics card, the driver shades every corner and sets up every triangle inside the game's drawing calls, on
/// the game's own thread, after the frame's other work. Drivers of the Mesa kind can instead queue the calls and work
/// through them on a thread of their own, while the game goes on with the frame; they read that choice from the
/// environment when the window's context is made. On other drivers the setting means nothing.
/// </summary>
public static partial class DriverThread
{
    private const string Option = "mesa_glthread";

    /// <summary>Also keeps the driver from announcing, on the console, that the option was set from outside.</summary>
    private const string Messages = "MESA_DEBUG";

    /// <summary>Whether the driver was asked, by the game or by the player, to take the calls on a thread of its own.</summary>
    public static bool IsAsked { get; private set; }

    private static bool _done;

    /// <summary>
    /// Asks for it before the first window opens, unless the player's environment says otherwise. Best called before other
    /// threads start, since they might read the environment while it changes.
    /// </summary>
    public static void Ask()
    {
        if (_done || !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;

        _done = true;

        // The runtime keeps a copy of the environment of its own, which the driver never reads.
        var chosen = Environment.GetEnvironmentVariable(Option);
        if (chosen is null)
        {
            SetEnvironment(Option, "true", overwrite: 0);
            if (Environment.GetEnvironmentVariable(Messages) is null)
                SetEnvironment(Messages, "silent", overwrite: 0);
        }

        IsAsked = chosen is null || chosen.Equals("true", StringComparison.OrdinalIgnoreCase);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
