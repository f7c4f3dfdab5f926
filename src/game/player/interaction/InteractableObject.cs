namespace Corvanth;

/// <summary>Base of everything that the player uses by aiming at it.</summary>
public abstract class InteractableObject : PlayerBehaviour
{
    /// <summary>What the prompt calls it; a text key.</summary>
    public string Title = "";

    public virtual void OnRaycastStart(PlayerEventHandler player) { }

    public virtual void OnRaycastUpdate(PlayerEventHandler player) { }

    public virtual void OnRaycastEnd(PlayerEventHandler player) { }

    public virtual void OnInteract(PlayerEventHandler player) { }

    public virtual void OnInteractHold(PlayerEventHandler player) { }
}
