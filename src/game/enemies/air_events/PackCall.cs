namespace Corvanth;

/// <summary>Has one pack flown to the player, for a lever to call.</summary>
public sealed class PackCall : PlayerBehaviour
{
    private const int Distance = 200;
    private const int Haste = 5;

    /// <summary>The pack flown in.</summary>
    public required PackItem pack;

    /// <summary>False in a world over which no planes fly.</summary>
    public static bool Send(PackItem pack, Vector3 place)
    {
        TransportSpawns? planes = Scene.Find<TransportSpawns>();
        planes?.StartPlane(place, Distance, Haste, pack);
        return planes is not null;
    }

    public void Send() => Send(pack, Player.Object.Position);
}
