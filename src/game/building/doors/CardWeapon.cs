namespace Corvanth;

/// <summary>A held card. The fire button swipes it at a reader, which doesn't wear it.</summary>
public sealed class CardWeapon : PlayerBehaviour
{
    /// <summary>The colour of the card, which a reader of the same colour takes.</summary>
    public CardCheck.CarType Type = CardCheck.CarType.Green;

    protected override void OnStart() => Player.Fire.AddStartListener(On_Fire);

    private void On_Fire()
    {
        if (Object.ActiveInTree && Player.RaycastData.Get()?.Find<CardCheck>() is { HasPower: true } reader
            && reader.Type == Type)
            reader.inCard.Set(true);
    }
}
