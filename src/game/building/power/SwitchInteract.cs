namespace Corvanth;

/// <summary>Lets the player turn the device on the same object on and off.</summary>
public sealed class SwitchInteract : InteractableObject, IReadable
{
    /// <summary>Least seconds between two uses.</summary>
    public float m_InteractionThreeshold = 1f;

    private float m_NextTimeCanInteract;

    private ElectricalDevice _switch => field ??= Require<ElectricalDevice>();

    public void Describe(Readout readout) => readout.Prompt = _switch.isPowered.Get() ? "Turn Off" : "Turn On";

    public override void OnInteract(PlayerEventHandler player)
    {
        if (Clock.Time <= m_NextTimeCanInteract)
            return;

        m_NextTimeCanInteract = Clock.Time + m_InteractionThreeshold;
        _switch.isPowered.Set(!_switch.isPowered.Get());
    }
}
