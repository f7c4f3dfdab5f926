namespace Corvanth;

/// <summary>Lays cables and pipes with the fire button: from a socket, round any corners, to another socket.</summary>
public sealed class PlayerPower : PlayerBehaviour
{
    /// <summary>Metres by which a corner stands off the surface, so that the cable lies on it and not in it.</summary>
    private const float Clearance = 0.025f;

    public enum DeviceType { Water, Power }

    /// <summary>Metres of cable beyond which no corner is added. It can still be completed.</summary>
    public float m_MaxDis = 20f;

    /// <summary>Played as a cable or pipe is completed.</summary>
    public SoundPlayer LinkSound = new();

    /// <summary>The network that an item wires, if it is one of the two tools.</summary>
    public static DeviceType? NetworkOf(SavableItem? item) => item?.Name switch
    {
        "Connector" => DeviceType.Power,
        "Water Pipes" => DeviceType.Water,
        _ => null,
    };

    public static Vector3 CornerAt(RayHit hit) => hit.Point + hit.Normal * Clearance;

    protected override void OnStart()
    {
        Player.Fire.AddStartTryer(() => true);
        Player.Fire.AddStopTryer(() => true);
        Player.Fire.AddStartListener(OnFire);
        Player.Fire.AddStopListener(OnStop);
        Player.EquippedItem.AddChangeListener(OnEquipped);
        OnEquipped();
    }

    private void OnEquipped()
    {
        if (NetworkOf(Player.EquippedItem.Get()) is { } network)
            Player.deviceType.Set(network);
        if (Player.LinePoint.Get() is not { } pending)
            return;

        pending.Release();
        Player.LinePoint.Set(null);
    }

    private void OnFire()
    {
        if (NetworkOf(Player.EquippedItem.Get()) is null || Player.RaycastData.Get() is not { } met || !met.GameObject.Exists)
            return;

        if (met.GameObject.Get<Point>() is { } socket)
            Click(socket);

        // One vertex stays as a corner, and the other is the free end that follows the aim.
        if (Player.LinePoint.Get() is { } pending && pending.GetDistance() < m_MaxDis)
        {
            pending.AddPoint(CornerAt(met.HitInfo));
            pending.AddPoint(CornerAt(met.HitInfo));
        }
    }

    private void OnStop()
    {
        if (NetworkOf(Player.EquippedItem.Get()) is not null)
            Player.InteractContinuously.Set(false);
    }

    private void Click(Point socket)
    {
        LinkSound.Play2D();
        if (socket.IsLinked)
        {
            Player.InteractContinuously.Set(true);
        }
        else if (Player.LinePoint.Get() is not { } pending)
        {
            socket.m_Line.points.Clear();
            socket.AddPoint(socket.Object.Position);
            socket.m_LinkType.Set(Point.LinkType.Linking);
            Player.LinePoint.Set(socket);
        }
        else if (socket.Type != pending.Type && socket.DeviceType == pending.DeviceType)
        {
            socket.m_Line.points.Clear();
            pending.LinkTo(socket);
            Player.LinePoint.Set(null);
        }
    }
}
