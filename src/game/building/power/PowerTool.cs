/*
 * Turns each change of the player's raycast into wiring feedback, while PlayerPower finds a
 * network for the equipped item. OnRayChange picks the device whose sockets show, marks the aimed
 * socket, moves the loose cable end and refreshes the length. lastED and LastPoint remember what
 * is shown and marked, so the next change can undo it.
 */
namespace Corvanth;

/// <summary>
/// Follows the aim while a wiring tool is held: shows sockets, lights the aimed one, and drags the cable's free end.
/// </summary>
public sealed class PowerTool : PlayerBehaviour
{
    /// <summary>
    /// Metres from a shown socket within which its device stays shown, as the aim crosses the gap between them.
    /// </summary>
    private const float SocketReach = 0.35f;

    private ElectricalDevice? lastED;
    private Point? LastPoint;

    private CrosshairManager? Crosshair => field ??= Scene.Find<CrosshairManager>(includeInactive: true);

    protected override void OnStart()
    {
        Player.RaycastData.AddChangeListener(OnRayChange);
        Player.EquippedItem.AddChangeListener(OnEquippedChange);
        Player.LinePoint.AddChangeListener(ShowLength);
    }

    private void OnRayChange()
    {
        if (PlayerPower.NetworkOf(Player.EquippedItem.Get()) is null)
            return;

        var met = Player.RaycastData.Get() is { } data && data.GameObject.Exists ? data : null;
        ShowSocketsOf(met?.Find<ElectricalDevice>() ?? (IsAimNearSocket() ? lastED : null));
        Highlight(met?.GameObject.Get<Point>());
        if (met is not null)
            Player.LinePoint.Get()?.SetLastPoint(PlayerPower.CornerAt(met.HitInfo));
        // Dragging the end does not replace the LinePoint value, so its listener alone would leave
        // the length stale.
        ShowLength();
    }

    /// <summary>
    /// Without a wiring tool OnRayChange returns early, so the sockets are hidden here.
    /// </summary>
    private void OnEquippedChange() => ShowSocketsOf(null);

    private bool IsAimNearSocket()
    {
        if (!lastED.Exists || Camera.Main?.Object is not { } eyes)
            return false;

        foreach (var socket in lastED.PowerPoints)
        {
            var offset = socket.Object.Position - eyes.Position;
            float ahead = Vector3.Dot(offset, eyes.Forward);
            // Distance from the line of sight: a socket 2 m ahead and 0.3 m to the side gives 0.3,
            // within reach; 0.4 would not be.
            float aside = (offset - eyes.Forward * ahead).Length();
            if (ahead > 0f && ahead < Require<RaycastManager>().m_RayLength && aside < SocketReach)
                return true;
        }

        return false;
    }

    private void ShowSocketsOf(ElectricalDevice? device)
    {
        // The last device may have been destroyed since it was shown.
        if (lastED != device && lastED.Exists)
            lastED.HidePoint();
        lastED = device;
        device?.ShowPoint();
    }

    private void Highlight(Point? socket)
    {
        if (LastPoint != socket && LastPoint.Exists)
            LastPoint.UnSelect();
        LastPoint = socket;
        socket?.Select();
    }

    private void ShowLength() => Crosshair?.ShowCableLength(Player.LinePoint.Get()?.GetDistance());
}
