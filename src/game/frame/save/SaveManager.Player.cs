/*
 * Turns the player's position, vitals, blueprint and three item containers into one record for
 * SaveGame to commit, and puts them back during Restore, while the player's body is suspended and
 * before pieces and vehicles return.
 */
namespace Corvanth;

// The player's record.
public sealed partial class SaveManager
{
    /// <summary>
    /// A container that the GUI doesn't have counts as one without slots.
    /// </summary>
    private static IReadOnlyList<ItemHolder> HoldersOf(string container) =>
        GUIController.Instance.GetContainer(container)?.Holders ?? [];

    private SavePlayer doSavePlayer()
    {
        Log.Debug("SaveWordPlayer");
        return new SavePlayer
        {
            position = PlaceOnFoot(),
            m_SavePlayerVitals = new SavePlayerVitals
            {
                Health = Player.Health.Get(),
                Stamina = Player.Stamina.Get(),
                Thirst = Player.Thirst.Get(),
                Hunger = Player.Hunger.Get(),
                Radiation = Player.Radiation.Get(),
            },
            m_SaveHotbar = SaveItem.ListOf(HoldersOf("Hotbar")),
            m_SaveInventory = SaveItem.ListOf(HoldersOf("Inventory")),
            m_SaveEquipment = SaveItem.ListOf(HoldersOf("Equipment")),
            m_SaveBlueprint = Player.Blue.Get(),
        };
    }

    private void doLoadPlayer(SavePlayer record)
    {
        Guarded("The player", () => RestorePlayer(record));
        // Sent even when the restore failed, since Guarded logs the exception and returns.
        Player.Loader.Send();
    }

    /// <summary>
    /// Nothing is rolled back: if a step throws, those before it stay applied and those after it
    /// are skipped.
    /// </summary>
    private void RestorePlayer(SavePlayer record)
    {
        // The record holds no rotation, so the identity merely satisfies that check; a NaN or
        // infinite coordinate throws before anything has changed.
        RequirePose(record.position, Quaternion.Identity);
        Player.Object.Position = record.position;

        var vitals = record.m_SavePlayerVitals;
        Player.Hunger.Set(vitals.Hunger);
        Player.Health.Set(vitals.Health);
        Player.Thirst.Set(vitals.Thirst);
        Player.Stamina.Set(vitals.Stamina);
        Player.Radiation.Set(vitals.Radiation);
        Log.Debug($"Restored health: {Player.Health.Get()}");

        // What is worn comes first, since a bag adds the cells that the rest may need.
        SaveItem.Fill(HoldersOf("Equipment"), record.m_SaveEquipment);
        SaveItem.Fill(HoldersOf("Inventory"), record.m_SaveInventory);
        SaveItem.Fill(HoldersOf("Hotbar"), record.m_SaveHotbar);
        // Without a stored list, the player's present blueprint stays.
        if (record.m_SaveBlueprint?.BList is not null)
            Player.Blue.Set(record.m_SaveBlueprint);
    }
}
