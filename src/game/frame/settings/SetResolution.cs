/*
 * Writes the display's present size over the stored DefWidth and DefHeight at each start, as
 * floats, then initialises the crash reports before enabling their exception handler, and logs
 * whether they came up.
 */
namespace Corvanth;

/// <summary>At start-up, records the window's full size and starts the crash reports.</summary>
public sealed class SetResolution : Component
{
    public static void RecordNativeSize()
    {
        Preferences.Set("DefWidth", (float)Display.Width);
        Preferences.Set("DefHeight", (float)Display.Height);
    }

    protected override void OnStart()
    {
        RecordNativeSize();
        ICrashReports reports = OutsideServices.CrashReports;
        reports.Initialise(OutsideServices.Settings.crashReportAppId, debugMode: true);
        reports.EnableExceptionHandler();
        Log.Debug($"Crash reports initialised: {reports.IsInitialised}");
    }
}
