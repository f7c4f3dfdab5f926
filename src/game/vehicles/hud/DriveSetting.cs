namespace Corvanth;

/// <summary>Opens the window in which a road vehicle is armoured and repaired, beside the settings.</summary>
public sealed class DriveSetting : DrivingPanel
{
    /// <summary>The armour and repair window, which closes with the settings.</summary>
    public required Window window;

    protected override bool IsShown => Road is not null;

    protected override void OnStart()
    {
        base.OnStart();
        InventoryController.Instance.SettingState.AddChangeListener(CloseWithSettings);
    }

    public void OpenClick()
    {
        if (Road is null || window.IsOpen)
            return;

        InventoryController.Instance.SettingState.Set(ET.SettingState.Open);
        window.Open();
    }

    public void AddArmour() => _vehicle?.Get<VehicleLevel>()?.UpLevel();

    /// <summary>Takes all that the repair costs, or nothing.</summary>
    public void Repair()
    {
        if (Road?.DamageHandler is not { } body)
            return;

        InventoryController inventory = InventoryController.Instance;
        foreach (RequiredItem cost in body.m_RepairItems.Where(cost => inventory.GetItemCount(cost.Name) < cost.Amount))
        {
            MessageDisplayer.Instance.PushErrMessage(
                LocalizationManager.Translate("Need ") + LocalizationManager.Translate(cost.Name));
            return;
        }

        body.m_RepairItems.ForEach(cost => inventory.RemoveItems(cost.Name, cost.Amount));
        body.Repair();
    }

    private void CloseWithSettings()
    {
        if (InventoryController.Instance.IsSetingClosed)
            window.Close();
    }
}
