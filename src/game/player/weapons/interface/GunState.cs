namespace Corvanth;

/// <summary>The corner panel that shows what is held.</summary>
public sealed class GunState : GUIBehaviour
{
    /// <summary>Shown only for guns.</summary>
    public required SceneObject GunText;

    /// <summary>Receives the item's picture.</summary>
    public required SceneObject gunIcon;

    /// <summary>What the item's picture is scaled by.</summary>
    public int Scale = 1;

    private ItemData? _shown;

    protected override void OnStart()
    {
        Player.ChangeEquippedItem.AddListener((_, _) => Show(Player.EquippedItem.Get()?.ItemData));
        Show(Player.EquippedItem.Get()?.ItemData);
    }

    // Every shot writes to the item, which selects it again, so most calls change nothing.
    private void Show(ItemData? held)
    {
        Object.Active = held is not null;
        if (held is null || held == _shown)
            return;

        _shown = held;
        CollectionUtils.RemoveObj(gunIcon);
        if (held.WorldObject?.Get<ItemUiScript>()?.inUiObj.Create(gunIcon) is { } picture)
            picture.LocalScale *= Scale;
        GunText.Active = held.Category == "Gun";
    }
}
