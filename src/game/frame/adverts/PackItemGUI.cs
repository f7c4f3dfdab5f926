namespace Corvanth;

/// <summary>One entry of the pack window.</summary>
public sealed class PackItemGUI : Component
{
    /// <summary>Shown only in a world over which planes fly.</summary>
    public SceneObject? airButton;

    [RunTime]
    public PackItem Item = new();

    public void SendByAir() => GetInParents<PackGUI>()?.GivePackItem(Item);

    public void Refresh()
    {
        Item.Preview(GetInChildren<ItemContainer>());
        airButton?.Active = Scene.Find<TransportSpawns>() is not null;
    }
}
