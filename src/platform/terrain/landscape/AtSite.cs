namespace Corvanth.Platform;

/// <summary>
/// Puts its object at the centre of one of the land's sites, turned as the site is, before anything else is created.
/// </summary>
[CreatedEarly(-20)]
public sealed class AtSite : Component
{
    /// <summary>Left empty, it is the object's own name.</summary>
    public string site = "";

    protected override void OnCreate()
    {
        if (Land.Current is not { } land)
            return;

        string name = site == "" ? Object.Name : site;
        if (land.sites.TryGetValue(name, out LandSite? found))
            Object.SetPose(found.at.AtHeight(found.height), Quaternion.Euler(0f, found.turn, 0f));
        else
            Log.Error($"{this}: {Spelling.Unknown("site", name, land.sites.Keys)}");
    }
}
