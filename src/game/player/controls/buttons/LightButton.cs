using Quillmoor.Tallowrun;

namespace Corvanth;

/// <summary>Switches whatever light is to hand: a vehicle's, the torch, or a gun's laser.</summary>
public sealed class LightButton : GUIBehaviour
{
    /// <summary>Raised for a press while seated.</summary>
    public EventList onVehicleLights = new();

    /// <summary>The cap, which names the key for whichever light is to hand.</summary>
    public KeyHint? key;

    private WeaponBehaviour? Held => Player.Require<Character>().GetInventory().GetEquipped();

    private bool HoldsTorch => Player.EquippedItem.Get()?.Name == "Torch";

    public void OnToggle()
    {
        if (Player.Driving.Get())
            onVehicleLights.Raise();
        else if (HoldsTorch)
            GetInParents<MobileManage>()!.TryAim("Started");
        else if (Player.EquippedItem.Get()?.HasProperty("Parts") == true)
            Held?.Switch();
    }

    protected override void OnStart()
    {
        Player.EquippedItemSlot.AddChangeListener(Refresh);
        Player.ChangeWeaponParts.AddListener(Refresh);
        Player.Driving.AddChangeListener(Refresh);
        Player.EquippedItem.Watch(Refresh);
    }

    // The item is asked about its laser, since the weapon in hand changes only once the old one has been put away.
    private void Refresh()
    {
        bool driving = Player.Driving.Get();
        Object.Active =
            driving || HoldsTorch || !string.IsNullOrEmpty(Player.EquippedItem.Get()?.GetPropertyValue("Laser")?.String);

        // A gamepad raises the torch by aiming, and has a chord of its own for the laser.
        key?.action = Input.Action(driving ? "Lights" : "Laser");
        key?.onGamepad = driving ? null : Input.Action(HoldsTorch ? "Aim" : "Gamepad Laser");
    }
}
