namespace Corvanth;

/// <summary>Makes the flames in a fire's window dance while it burns.</summary>
public sealed class FlamesIcon : Component
{
    /// <summary>The window whose fire it follows.</summary>
    public required SmeltingStationGUI m_SmeltingStationGUI;

    private Animator m_Animator = null!;

    protected override void OnStart()
    {
        m_Animator = Require<Animator>();
        m_SmeltingStationGUI.IsBurning.AddChangeListener(Refresh);
        InventoryController.Instance.State.AddChangeListener(Refresh);
    }

    private void Refresh() =>
        m_Animator.SetBool("Loop", m_SmeltingStationGUI.IsBurning.Get() && !InventoryController.Instance.IsClosed);
}
