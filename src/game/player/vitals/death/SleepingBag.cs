namespace Corvanth;

/// <summary>A place to wake at after dying. Using it lets the player name it.</summary>
public sealed class SleepingBag : InteractableObject, IReadable
{
    /// <summary>What the respawn list calls it.</summary>
    public string bagName = "";

    /// <summary>Where the player wakes, if not on the bag itself.</summary>
    public SceneObject? m_SpawnPosTransform;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.SleepBag.Try(this);

    public void Describe(Readout readout) => readout.Prompt = "Change Name";
}
