/*
 * Turns a speaker's name into a sale. CharacterEvent asks OfferFor for a vehicle, price and spot
 * tag and finds the spot in the scene, then Sell takes the scrap and creates the vehicle there. A
 * name with no offer, or a scene with no such spot, ends with only the log line. ConsoleLogEvent
 * stands apart and needs no instance.
 */
namespace WENDRIL;

/// <summary>Sells vehicles for scrap, and leaves them at the scene's tagged spots.</summary>
public sealed class DialogueEventManager : MonoSingleton<DialogueEventManager>
{
    private const string Currency = "Scrap";

    // Each vehicle for sale and its price in scrap; a speaker named like the vehicle's event sells it
    public required Template CarEvent1;
    public int Car1Money = 1200;
    public required Template CarEvent2;
    public int Car2Money = 1000;
    public required Template CarEvent3;
    public int Car3Money = 700;
    public required Template CarEvent4;
    public int Car4Money = 500;
    public required Template ShipBigEvent;
    public int ShipBigMoney = 500;
    public required Template ShipSmallEvent;
    public int ShipSmallMoney = 300;
    public required Template Helicopter;
    public int HelicopterMoney = 1000;

    public static void ConsoleLogEvent(string text, LogType type)
    {
        if (type == LogType.Error)
            Log.Error(text);
        else if (type == LogType.Warning)
            Log.Warning(text);
        else
            Log.Info(text);
    }

    public void CharacterEvent(DialogueCharacterSO speaker)
    {
        // GetName gives the name in the selected conversation language, so a speaker sells only
        // while that entry reads exactly like a case in OfferFor.
        string name = speaker.GetName();
        // The spot is found before Sell runs, so a scene without it costs the player nothing.
        if (OfferFor(name) is { } offer && Scene.FindByTag(offer.SpotTag) is { } spot)
            Sell(offer, spot);
        Log.Info(name);
    }

    private static void Sell(Offer offer, SceneObject spot)
    {
        var inventory = InventoryController.Instance;
        // Having exactly the price is enough: at 1200, a count of 1200 buys, while 1199 gets the
        // message and loses nothing.
        if (inventory.GetItemCount(Currency) < offer.Price)
        {
            MessageDisplayer.Instance.PushErrMessage("Don't Have Scrap");
            return;
        }

        inventory.RemoveItems(Currency, offer.Price);
        offer.Vehicle.Create(spot.Position, spot.Rotation);
    }

    private Offer? OfferFor(string name) => name switch
    {
        "CarEvent1" => new(CarEvent1, Car1Money, "CarPoint"),
        "CarEvent2" => new(CarEvent2, Car2Money, "CarPoint"),
        "CarEvent3" => new(CarEvent3, Car3Money, "CarPoint"),
        "CarEvent4" => new(CarEvent4, Car4Money, "CarPoint"),
        "ShipBigEvent" => new(ShipBigEvent, ShipBigMoney, "ShipPoint"),
        "ShipSmallEvent" => new(ShipSmallEvent, ShipSmallMoney, "ShipPoint"),
        "HelicopterEvent" => new(Helicopter, HelicopterMoney, "HeliPoint"),
        _ => null,
    };

    private sealed record Offer(Template Vehicle, int Price, string SpotTag);
}
