namespace Corvanth;

/// <summary>Lets a button open a fire's window from afar. Its own object is hidden.</summary>
public sealed class SmeltingButton : PlayerBehaviour
{
    /// <summary>The fire whose window it opens.</summary>
    public required SmeltingStation m_loot;

    protected override void OnStart() => Object.Active = false;

    public void OnOpen() => m_loot.OnInteract(Player);
}
