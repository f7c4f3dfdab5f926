using Corvanth;

namespace Pellmore.PNX;

/// <summary>Shows on the main button what it would do with the held item.</summary>
public sealed class AtlButton : GUIBehaviour
{
    /// <summary>Shows the picture.</summary>
    public required Image SpriteImage;
    // What it shows for food, water, medicine, building, guns, blades and tools, and anything else
    public required Picture FoodSprite;
    public required Picture WaterSprite;
    public required Picture MedicalSprite;
    public required Picture BuildSprite;
    public required Picture ShootSprite;
    public required Picture MeleeSprite;
    public required Picture DefSprite;

    /// <summary>For empty hands.</summary>
    public required Picture def;

    protected override void OnStart() =>
        Player.EquippedItem.Watch(() => SpriteImage.Picture = PictureFor(Player.EquippedItem.Get()));

    private Picture PictureFor(SavableItem? item) => item?.ItemData.Category switch
    {
        _ when item is null => def,
        _ when item.HasProperty("Ammo") => ShootSprite,
        _ when item.HasProperty("Allows Building") || item.HasProperty("Is Placeable") || item.HasProperty("Tool Building") =>
            BuildSprite,
        "Tool" or "Melee Weapon" when !item.HasProperty("Can Consume") => MeleeSprite,
        "Food" => FoodSprite,
        "Medical" => MedicalSprite,
        "Water" => WaterSprite,
        _ => item.HasProperty("Can Consume") ? WaterSprite : DefSprite,
    };
}
