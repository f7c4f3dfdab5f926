namespace Corvanth.Playtesting;

// Arming the player.
public sealed partial class Playtest
{
    /// <summary>The object in the hands.</summary>
    public Quillmoor.Tallowrun.Weapon Weapon => (Quillmoor.Tallowrun.Weapon)Character.equippedWeapon!;

    /// <summary>Puts an item into the hands and lets them draw it. A gun is full unless the rounds are given.</summary>
    public SavableItem WieldLoaded(string item, int? rounds = null, int cell = 1)
    {
        var held = Wield(item, cell: cell);
        held.GetPropertyValue("Current Ammo")?.SetInt(rounds ?? held.GetPropertyValue("Ammo")!.Int.Current);
        Wait(0.5f);
        return held;
    }

    /// <summary>Fits to the held gun those of the attachments that it has a mount for.</summary>
    public Playtest Fit(params string[] attachments)
    {
        foreach (string attachment in attachments)
            Player.EquippedItem.Get()!.GetPropertyValue(Stack(attachment).ItemData.Category)?.SetString(attachment);
        Player.ChangeWeaponParts.Try();
        return Step();
    }
}
