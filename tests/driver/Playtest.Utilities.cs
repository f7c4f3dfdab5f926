namespace Corvanth.Playtesting;

// Walking up to devices and wiring them, as a player does.
public sealed partial class Playtest
{
    private const float AimSeconds = 0.25f;

    /// <summary>Stands in front of a device and looks at it.</summary>
    public Playtest AimAtDevice(SceneObject device)
    {
        Teleport(device.Position + device.Forward * 1.7f);
        return Wait(0.1f).LookAt(device).Wait(AimSeconds);
    }

    /// <summary>The socket's device comes first, since its sockets show only while it is aimed at.</summary>
    public Playtest AimAtSocket(Point socket) => AimAtDevice(socket.ed.Object).LookAt(socket.Object.Position).Wait(AimSeconds);

    public Playtest ClickSocket(Point socket) => AimAtSocket(socket).Press("Fire");

    /// <summary>
    /// Lays a cable or pipe standing beside each socket in turn, as a player does whose devices are too big to reach across.
    /// </summary>
    public Playtest WireBeside(Point from, Point to) => ClickSocketBeside(from).ClickSocketBeside(to);

    private Playtest ClickSocketBeside(Point socket) => AimAtSocketBeside(socket).Press("Fire");

    /// <summary>Stands on the socket's side of its device and aims at the socket.</summary>
    public Playtest AimAtSocketBeside(Point socket)
    {
        Vector3 outwards = (socket.Object.Position - socket.ed.Object.Position).Flat.Normalized;
        Teleport(socket.ed.Object.Position + outwards * 1.6f).Wait(0.1f).LookAt(socket.ed.Object).Wait(AimSeconds);
        return LookAt(socket.Object.Position).Wait(AimSeconds);
    }
}
