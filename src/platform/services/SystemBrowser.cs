using System.ComponentModel;
using System.Diagnostics;

namespace Corvanth.Platform;

/// <summary>Hands an address to the desktop's opener, as one argument and through no shell.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could be started: {error.Message}");
        }
    }
}
