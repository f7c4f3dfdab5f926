namespace Corvanth;

/// <summary>Shows the child of a list that is named after the item in a cell.</summary>
public sealed class ChangeEquipment : Component
{
    /// <summary>The cell whose item is shown.</summary>
    public required Slot slot;
    /// <summary>Holds one child for each item that can be shown, named after it.</summary>
    public required SceneObject itemList;

    public void On_Slot_Refreshed(Slot refreshed)
    {
        foreach (var child in itemList.Children)
            child.Active = child.Name == refreshed.CurrentItem?.Name;
    }

    protected override void OnStart()
    {
        slot.Refreshed.AddListener(On_Slot_Refreshed);
        On_Slot_Refreshed(slot);
    }
}
