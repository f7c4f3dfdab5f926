namespace Corvanth;

/// <summary>Opens the fuel slot of the vehicle that is aimed at.</summary>
public sealed class FuelButton : SecondActionButton
{
    protected override bool IsOnOffer => Tank is not null;

    private FuelModuleWrapper? Tank => Aimed?.GameObject.Get<FuelModuleWrapper>();

    public void FuelOpen() => Tank?.GetInChildren<Fuel>()?.OnInteract(Player);

    protected override void Press() => FuelOpen();
}
