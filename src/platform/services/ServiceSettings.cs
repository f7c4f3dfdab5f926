namespace Corvanth.Platform;

/// <summary>The ids and links of a build. Everything works with them empty.</summary>
public sealed class ServiceSettings : Asset
{
    public string clientId = "";

    /// <summary>The game's ids at the second store, for its online and its single-player listing.</summary>
    public string onlineGameId = "";

    public string singleGameId = "";
    public string crashReportAppId = "";
    public string advertAppId = "";

    /// <summary>A secret: never log or show it.</summary>
    public string advertAppKey = "";

    public string advertPlacementId = "";

    /// <summary>Where the menu's link buttons lead.</summary>
    public string link = "";
}
