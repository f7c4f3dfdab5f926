namespace Corvanth.Platform;

/// <summary>What lies outside the game. Each is a local stand-in, unless the host or a test has provided another.</summary>
public static class OutsideServices
{
    public static ServiceSettings Settings => Content.Get<ServiceSettings>("Services");

    public static IAccount Account => Find<IAccount, LocalAccount>();

    public static ICloudUsers Cloud => Find<ICloudUsers, LocalCloudUsers>();

    public static IPlayTimeCheck PlayTime => Find<IPlayTimeCheck, LocalPlayTimeCheck>();

    public static ISecondStore SecondStore => Find<ISecondStore, LocalSecondStore>();

    public static ICrashReports CrashReports => Find<ICrashReports, LocalCrashReports>();

    public static IAdverts Adverts => Find<IAdverts, LocalAdverts>();

    /// <summary>Shows a web page. Anything but an absolute http or https address is refused.</summary>
    public static void OpenLink(string link)
    {
        if (string.IsNullOrWhiteSpace(link))
            return;

        if (Uri.TryCreate(link, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            Find<IBrowser, SystemBrowser>().Open(address);
        else
            Log.Warning($"'{link}' is not a web address, so it was not opened.");
    }

    private static TService Find<TService, TLocal>() where TService : class where TLocal : TService, new() =>
        Engine.Find<TService>() ?? Engine.Provide<TService>(new TLocal());
}
