namespace Corvanth;

/// <summary>Sits on a splitter's branch socket, and opens the window in which its share is set.</summary>
public sealed class PowerSet : InteractableObject
{
    public int GetBranchPower() => Require<PowerPoint>().MaxOutCount;

    public void setBranchPower(int value) => Require<PowerPoint>().MaxOutCount = value;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.PowerSetting.Try(this);
}
