namespace Corvanth;

/// <summary>Opens the turret on its object for loading, but not while it is live.</summary>
public sealed class PowerTurretInteract : InteractableObject
{
    public override void OnInteract(PlayerEventHandler player)
    {
        var turret = Require<Turret>();
        if (turret.isPowered.Get())
            MessageDisplayer.Instance.PushErrMessage("Need To Close");
        else
            InventoryController.Instance.OpenTurret.Try(turret);
    }
}
