namespace Corvanth;

/// <summary>Takes rounds and attachments out of a weapon. They go into the container, or fall to the ground.</summary>
public static class Unloading
{
    public static void UnloadRounds(this SavableItem weapon, ItemContainer into)
    {
        if (weapon.GetPropertyValue("Current Ammo") is { Int.Current: > 0 } rounds &&
            weapon.FindPropertyValue("Ammo Type", out var cartridge) &&
            into.TryAddItem(cartridge.String, rounds.Int.Current, true))
        {
            rounds.SetValue(ItemProperty.Type.Int, new ItemProperty.Int(0, 0));
        }
    }

    public static void RemoveParts(this SavableItem weapon, ItemContainer into)
    {
        foreach (string kind in SavableItem.PartKinds)
        {
            if (weapon.FindPropertyValue(kind, out var mount) && into.TryAddItem(mount.String, 1, true))
                mount.SetString("");
        }
    }
}
