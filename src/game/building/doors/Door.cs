namespace Corvanth.Building;

/// <summary>A single door. It opens for those on its list, or for anyone if it has none, and is knocked on by the rest.</summary>
public sealed class Door : DoorLeaf
{
    /// <summary>Its scale while shut, as a factor of each axis.</summary>
    public Vector3 m_ClosedScale = Vector3.One;
    /// <summary>Its scale while open, as a factor of each axis.</summary>
    public Vector3 m_OpenScale = Vector3.One;

    public override void OnInteract(PlayerEventHandler player)
    {
        if ((GetInChildren<Authority>() ?? PieceAuthority) is { } list)
            CanInteractive = list.CheckAuthor(player.Name.Get());

        if (!CanInteractive)
        {
            Knock();
        }
        else if (!IsCoolingDown)
        {
            StartCoolDown();
            if (!m_Open)
                SwingAwayFrom(player.Object.Position);
            Move(!m_Open);
        }
    }

    public void OpenDoor()
    {
        Log.Debug("OpenDoor");
        Move(true);
    }

    public void CloseDoor()
    {
        Log.Debug("CloseDoor");
        Move(false);
    }

    protected override IEnumerable<Wait> C_DoAnimation()
    {
        foreach (var wait in Turn())
            yield return wait;

        var scale = m_Open ? m_OpenScale : m_ClosedScale;
        while (Vector3.Angle(Object.LocalScale, scale) > Turning.CloseEnough)
        {
            Object.LocalScale = Vector3.LerpClamped(Object.LocalScale, scale, Clock.Delta * m_AnimationSpeed);
            yield return Wait.Frame;
        }
    }

    private void Move(bool open)
    {
        Swing(open);
        PlaySwing();
    }
}
