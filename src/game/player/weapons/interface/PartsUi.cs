namespace Corvanth;

/// <summary>The four marks in a cell that show which attachments a weapon takes, and which are fitted.</summary>
public sealed class PartsUi : Component
{
    // A mark for each kind of attachment: shown if the weapon takes one, white if one is fitted and black if not
    public required Image Grip;
    public required Image Laser;
    public required Image Muzzle;
    public required Image Scope;

    public void Show(SavableItem weapon)
    {
        Mark(Grip, weapon.GetPropertyValue("Grip"));
        Mark(Laser, weapon.GetPropertyValue("Laser"));
        Mark(Muzzle, weapon.GetPropertyValue("Muzzle"));
        Mark(Scope, weapon.GetPropertyValue("Scope"));
    }

    private static void Mark(Image mark, ItemProperty.Value? fitted)
    {
        mark.Object.Active = fitted is not null;
        mark.Colour = string.IsNullOrEmpty(fitted?.String) ? Colour.Black : Colour.White;
    }
}
