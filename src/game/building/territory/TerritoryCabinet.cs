namespace Corvanth.Building;

/// <summary>Claims the land around it for those on its list. Anyone gets on the list by using it.</summary>
public sealed class TerritoryCabinet : LootObject
{
    private Authority authority = null!;

    public bool inTC(string name) => authority.CheckAuthor(name);

    public void Clear() => authority.ClearAuthor();

    public override void OnInteract(PlayerEventHandler player)
    {
        string name = Player.Name.Get();
        if (inTC(name))
            base.OnInteract(player);
        else
            authority.AddAuthor(name);
    }

    protected override void OnCreate()
    {
        authority = Require<Authority>();
        base.OnCreate();
    }
}
