namespace Corvanth;

/// <summary>The card of a stack that lies under the crosshair.</summary>
public sealed class ItemPickupGUI : Component
{
    /// <summary>The item's icon.</summary>
    public required Image Image;
    /// <summary>Its name and count.</summary>
    public required Label Name;

    /// <summary>Shows the stack, or hides for none.</summary>
    public void Show(SavableItem? item)
    {
        Object.Active = item is not null;
        if (item is not null)
            (Image.Picture, Name.Text) = (item.ItemData.Icon, Readout.NameAndCount(item));
    }
}
