namespace Corvanth;

/// <summary>The button that opens and closes the settings.</summary>
public sealed class SettingButton : GUIBehaviour
{
    public void OnSetting() => InventoryController.Instance.SettingState.Set(
        InventoryController.Instance.IsSetingClosed ? ET.SettingState.Open : ET.SettingState.Closed);
}
