/*
 * Recomputes both protection totals from all the equipment holders whenever the equipment changes,
 * starting with the first change after creation.
 */
namespace Corvanth;

/// <summary>Sums the protection of everything worn into the player's hub.</summary>
public sealed class PlayerStats : PlayerBehaviour
{
    protected override void OnCreate()
    {
        if (InventoryController.Instance.Exists)
            InventoryController.Instance.EquipmentChanged.AddListener(On_EquipmentChanged);
    }

    private void On_EquipmentChanged(ItemHolder? changed)
    {
        Player.Defense.Set(SumOf("Defense"));
        Player.RadiationDefense.Set(SumOf("Radiation Defense"));
    }

    /// <summary>
    /// Empty holders and items without the property count as 0, so worn values of 5 and 3 beside an
    /// empty cell give 8.
    /// </summary>
    private static int SumOf(string property)
    {
        var (holders, sum) = (InventoryController.Instance.m_EquipmentHolders, 0);
        for (int i = 0; i < holders.Count; i++)
            sum += holders[i].CurrentItem?.GetPropertyValue(property)?.Int.Current ?? 0;
        return sum;
    }
}
