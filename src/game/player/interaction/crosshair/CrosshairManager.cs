/*
 * Swaps crosshairs as the equipped item changes and shows or hides the current one by what the
 * player is doing. OnStart subscribes to player and inventory state, then runs two of the handlers
 * once to set the opening state. After that, changes arrive through those listeners, while each
 * physics step updates the current crosshair and advances the hold.
 */
namespace Corvanth;

/// <summary>The middle of the screen: the held item's crosshair, and what there is to know about the thing under it.</summary>
public sealed partial class CrosshairManager : GUIBehaviour
{
    /// <summary>Shown for any item that has none of its own.</summary>
    public required CrosshairData m_DefaultCrosshair;
    /// <summary>The crosshairs of particular items.</summary>
    public List<CrosshairData> m_CustomCrosshairs = [];

    private CrosshairData? m_CurrentCrosshair;
    private bool isHammer;
    private bool _promptTakesItsPlace;

    /// <summary>Whether something else has the player's attention.</summary>
    private bool IsBusy =>
        Player.Driving.Get()
            || InventoryController.Instance is not { IsClosed: true, IsSetingClosed: true, IsCircleClosed: true };

    protected override void OnStart()
    {
        Player.EquippedItem.AddChangeListener(ChooseCrosshair);
        Player.Aim.AddStartTryer(() => !Player.ViewLocked.Get());
        Player.Aim.AddStopTryer(() => true);
        Player.Aim.AddStartListener(ShowCrosshairIfFree);
        Player.Aim.AddStopListener(ShowCrosshairIfFree);
        Player.RaycastData.AddChangeListener(ShowTarget);
        Player.Driving.AddChangeListener(ShowTarget);
        Player.InteractContinuously.AddChangeListener(OnChanged_InteractContinuously);
        Player.ViewLocked.AddChangeListener(OnChanged_ViewLocked);
        InventoryController.Instance.State.AddChangeListener(ShowTarget);

        // Must come before ChooseCrosshair, which may show one of these again; later calls touch
        // only the current crosshair.
        m_CustomCrosshairs.ForEach(crosshair => crosshair.SetActive(false));
        m_Progress.SetImage(0f);
        m_Progress.Toggle(false);
        ChooseCrosshair();
        OnChanged_ViewLocked();
    }

    protected override void OnPhysicsStep()
    {
        m_CurrentCrosshair?.Update(Player);
        AdvanceHold();
    }

    private void ChooseCrosshair()
    {
        var item = Player.EquippedItem.Get();
        // Hidden before the field is replaced, or the old crosshair would stay on screen beside
        // the new one.
        m_CurrentCrosshair?.SetActive(false);
        // The first entry with the item's exact name wins; with no match the default is used.
        m_CurrentCrosshair = m_CustomCrosshairs.Find(custom => custom.m_ItemName == item?.Name) ?? m_DefaultCrosshair;
        isHammer = item?.HasProperty("Tool Building") == true;
        if (m_CurrentCrosshair == m_DefaultCrosshair)
            Player.InteractContinuously.Set(false);
        ShowCrosshairIfFree();
    }

    /// <summary>
    /// Aiming alone hides nothing: the current crosshair must also have m_HideWhenAiming set.
    /// </summary>
    private void ShowCrosshairIfFree() => m_CurrentCrosshair?.SetActive(
        !IsBusy && !_promptTakesItsPlace && !(Player.Aim.Active && m_CurrentCrosshair.m_HideWhenAiming));

    private void OnChanged_ViewLocked()
    {
        Object.Active = !Player.ViewLocked.Get();
        ShowTarget();
    }
}
