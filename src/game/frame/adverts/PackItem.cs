namespace Corvanth;

/// <summary>A pack of supplies, given into the inventory or sent by air.</summary>
public sealed class PackItem
{
    public string PackName = "";

    /// <summary>Shown as its price; nothing is charged.</summary>
    public int PackMoney;

    public LootData? PackGive;
    public Picture? PackSprite;
}
