namespace Corvanth;

/// <summary>The part of a vehicle that the player uses to get in.</summary>
public sealed class CarDoor : InteractableObject, IReadable
{
    public VehicleInter? Vehicle => GetInParents<VehicleInter>();

    public void Describe(Readout readout) => readout.Prompt = "Driving Car";

    public override void OnInteract(PlayerEventHandler player)
    {
        if (player.Driving.Get())
            player.Vehicle.Try(null);
        else if (Vehicle is { IsWrecked: false } vehicle)
            player.Vehicle.Try(vehicle);
    }
}
