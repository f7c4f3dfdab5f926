using Corvanth.Building;

namespace Corvanth;

/// <summary>A wall switch that opens a door for a while, or closes it.</summary>
public sealed class DoorSwitch : InteractableObject
{
    /// <summary>The door it opens and closes.</summary>
    public required Door m_Door;

    /// <summary>Seconds between two uses.</summary>
    public float m_InteractionThreeshold = 1f;

    /// <summary>Seconds until the door closes again.</summary>
    public float CloseTime = 10f;

    private float m_NextTimeCanInteract;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (Clock.Time <= m_NextTimeCanInteract)
            return;

        m_NextTimeCanInteract = Clock.Time + m_InteractionThreeshold;
        CancelCalls();
        if (m_Door.Open)
        {
            m_Door.CloseDoor();
        }
        else
        {
            m_Door.OpenDoor();
            After(CloseTime, m_Door.CloseDoor);
        }
    }
}
