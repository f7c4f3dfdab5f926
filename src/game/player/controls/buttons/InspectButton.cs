namespace Corvanth;

/// <summary>Shows while a gun or a bow is held.</summary>
public sealed class InspectButton : GUIBehaviour
{
    protected override void OnStart() =>
        Player.EquippedItem.Watch(() => Object.Active = Player.EquippedItem.Get()?.HasProperty("Ammo") == true);
}
