namespace Corvanth;

/// <summary>Shows with a gun or a bow. Emptying the hands leaves it as it is.</summary>
public sealed class AimButton : GUIBehaviour
{
    protected override void OnStart()
    {
        Object.Active = false;
        Player.EquippedItem.Watch(() => Object.Active = Player.EquippedItem.Get()?.HasProperty("Ammo") ?? Object.Active);
    }
}
