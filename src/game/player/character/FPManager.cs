namespace Corvanth;

/// <summary>Decides every change of the held item. Whatever shows or uses that item follows <c>EquippedItem</c>.</summary>
public sealed class FPManager : PlayerBehaviour
{
    protected override void OnCreate() => Player.ChangeEquippedItem.SetTryer(Try_ChangeEquippedItem);

    private bool Try_ChangeEquippedItem(SavableItem? item, bool instantly)
    {
        if (Player.EquippedItem.Get() != item)
            Player.EquippedItem.Set(item);
        return true;
    }
}
