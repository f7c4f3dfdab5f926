using Corvanth.Building;

namespace Corvanth;

/// <summary>Uses what the player is aiming at, and pictures what that would do.</summary>
public sealed class TargetButton : PlayerBehaviour
{
    /// <summary>Shows the picture of what a press would do.</summary>
    public required Image image;
    /// <summary>For a fuel can or a container to loot.</summary>
    public required Picture LootSprite;
    /// <summary>For a building piece.</summary>
    public required Picture WorkSprite;
    /// <summary>For an item to pick up.</summary>
    public required Picture TackSprite;

    /// <summary>Getting in. While seated the button is hidden, but for the picture it takes on getting in.</summary>
    public required Picture DrivingSprite;

    /// <summary>Getting out, taken on while seated.</summary>
    public required Picture DrivingEndSprite;
    /// <summary>For a door.</summary>
    public required Picture DoorOpenSprite;
    /// <summary>For anything else that can be used.</summary>
    public required Picture DefSprite;

    public void OnOpen() => Player.InteractOnce.Try();

    protected override void OnStart()
    {
        Object.Active = false;
        Player.RaycastData.AddChangeListener(OnChanged_RaycastData);
        Player.Driving.AddChangeListener(() => image.Picture = Player.Driving.Get() ? DrivingEndSprite : image.Picture);
    }

    private void OnChanged_RaycastData()
    {
        var aimed = Player.RaycastData.Get();
        bool inPlay = InventoryController.Instance is { IsClosed: true, IsSetingClosed: true, IsCircleClosed: true };
        Object.Active = inPlay && !Player.Driving.Get() && aimed is { ObjectIsInteractable: true };
        if (Object.Active)
            image.Picture = PictureFor(aimed!);
    }

    private Picture PictureFor(RaycastData aimed) => aimed switch
    {
        _ when aimed.Find<Fuel>() is not null || aimed.Find<LootObject>() is not null => LootSprite,
        _ when aimed.Find<VehicleInter>() is not null => Player.Driving.Get() ? DrivingEndSprite : DrivingSprite,
        _ when aimed.Find<DoorLeaf>() is not null => DoorOpenSprite,
        _ when aimed.Find<PieceVitals>() is not null => WorkSprite,
        _ when aimed.Find<ItemPickup>() is not null => TackSprite,
        _ => DefSprite,
    };
}
