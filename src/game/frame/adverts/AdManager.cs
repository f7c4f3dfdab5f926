using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvanth;

/// <summary>Shows a rewarded video on request, and then grants what it was for: a pack, or a revival on the spot.</summary>
public sealed class AdManager : PlayerBehaviour
{
    public enum AdType { Rest, Pack }

    private const string Channel = "Varrow";
    private const float GrantSeconds = 1f;

    private const string SentToTheBackpack = "The supplies have been sent to the backpack!";

    // Said instead when the backpack was full, so that nobody walks off from what lies at their feet
    private const string SentToTheGround = "The backpack is full: the rest of the supplies are at your feet.";

    private static readonly JsonSerializerOptions LogFormat = new() { Converters = { new JsonStringEnumConverter() } };

    private IAdverts? _adverts;

    public PackItem? LastItem { get; private set; }

    public AdType LastType { get; private set; }

    private static string mPlacementId_rewardvideo_all => OutsideServices.Settings.advertPlacementId;

    public void ShowAd(AdType type, PackItem? item)
    {
        LastType = type;
        if (type == AdType.Pack)
            LastItem = item;
        OutsideServices.Adverts.Show(mPlacementId_rewardvideo_all);
    }

    public void isReady() => log($"Advert ready: {OutsideServices.Adverts.IsReady(mPlacementId_rewardvideo_all)}");

    public void log(string text) => Log.Debug(text);

    protected override void OnStart()
    {
        _adverts = OutsideServices.Adverts;
        _adverts.SetChannel(Channel);
        _adverts.SetDebugLogging(true);
        _adverts.Initialise(OutsideServices.Settings.advertAppId, OutsideServices.Settings.advertAppKey);
        _adverts.Reported += OnReported;
        _adverts.AutoLoad([mPlacementId_rewardvideo_all]);
        isReady();
        log($"Advert status: {_adverts.StatusOf(mPlacementId_rewardvideo_all)}");
    }

    protected override void OnRemove() => _adverts?.Reported -= OnReported;

    private void OnReported(AdvertEvent happened)
    {
        // Serialising is costly the first time, and the line is seldom written.
        if (Log.Verbose)
            log(JsonSerializer.Serialize(happened, LogFormat));
        if (happened.What != AdvertEvent.Kind.Reward)
            return;

        // Taken now, since another request may come before the grant.
        var (type, pack) = (LastType, LastItem);
        After(GrantSeconds, () => SendPack(type, pack));
    }

    private void SendPack(AdType type, PackItem? pack)
    {
        if (type == AdType.Rest)
        {
            After(GrantSeconds, ReviveSend);
        }
        else if (pack?.PackGive is { } contents && GUIController.Instance.GetContainer("Inventory") is { } inventory)
        {
            bool dropped = false;
            foreach (var entry in contents.lootItems)
            {
                var item = entry.Create(entry.m_SpawnCount);
                dropped |= item is not null && inventory.RoomFor(item.ItemData) < item.CurrentInStack;
                inventory.AddItem(item, drop: true);
            }

            MessageDisplayer.Instance.TitleMessage(dropped ? SentToTheGround : SentToTheBackpack);
        }
    }

    private void ReviveSend()
    {
        if (Player.Health.Get() <= 0f)
            Player.Revive.Send(Player.Object);
    }
}
