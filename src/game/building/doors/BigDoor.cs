namespace Corvanth.Building;

/// <summary>One leaf of a double door. The two swing together, and are not solid while they do.</summary>
public sealed class BigDoor : DoorLeaf
{
    /// <summary>The other leaf, which swings with this one.</summary>
    public required BigDoor relationDoor;
    /// <summary>Switched off while the leaves swing, so that they push nobody.</summary>
    public required Collider m_RightCollider;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (PieceAuthority is { } list)
            CanInteractive = relationDoor.CanInteractive = list.CheckAuthor(player.Name.Get());

        if (CanInteractive && !IsCoolingDown)
        {
            SwingAwayFrom(player.Object.Position);
            relationDoor.SwingAwayFrom(player.Object.Position);
            Move(!m_Open, !relationDoor.m_Open);
        }
        else
        {
            Knock();
        }
    }

    public void OpenDoor() => Move(true, true);

    public void CloseDoor() => Move(false, false);

    protected override IEnumerable<Wait> C_DoAnimation()
    {
        m_RightCollider.Enabled = false;
        foreach (var wait in Turn())
            yield return wait;
        m_RightCollider.Enabled = true;
    }

    private void Move(bool open, bool otherOpen)
    {
        Swing(open);
        relationDoor.Swing(otherOpen);
        StartCoolDown();
        PlaySwing();
    }
}
