namespace Corvanth;

/// <summary>Opens the pack window.</summary>
public sealed class PackButton : Component
{
    public void OpenPack() => InventoryController.Instance.OpenPack.Set(ET.PackState.Open);
}
