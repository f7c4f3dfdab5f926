namespace Corvanth;

/// <summary>Opens the turret that is aimed at, while it has no power.</summary>
public sealed class TurretButton : SecondActionButton
{
    protected override bool IsOnOffer => IdleTurret is not null;

    private Turret? IdleTurret => Aimed?.Find<Turret>() is { } turret && !turret.isPowered.Get() ? turret : null;

    public void OnSetTurret()
    {
        if (IdleTurret is { } turret)
            InventoryController.Instance.OpenTurret.Try(turret);
    }

    protected override void Press() => OnSetTurret();
}
