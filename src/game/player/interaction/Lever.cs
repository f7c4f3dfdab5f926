namespace Corvanth;

/// <summary>The plainest interactable: using it raises an event list, so that content can bind anything to the world.</summary>
public sealed class Lever : InteractableObject
{
    /// <summary>Raised at each use.</summary>
    public EventList onUse = new();

    /// <summary>Swings from one side to the other at each use.</summary>
    public SceneObject? handle;

    /// <summary>Heard at each use.</summary>
    public SoundPlayer sound = new();

    public override void OnInteract(PlayerEventHandler player)
    {
        handle?.LocalRotation = Quaternion.Inverse(handle.LocalRotation);
        sound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
        onUse.Raise();
    }
}
