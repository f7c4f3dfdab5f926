namespace Corvanth.Playtesting;

// Getting into vehicles.
public sealed partial class Playtest
{
    /// <summary>Stands at the vehicle's exit, looks at its door and presses the interact key.</summary>
    public VehicleInter GetInto(SceneObject vehicle)
    {
        var seat = vehicle.Require<VehicleInter>();
        Teleport(seat.DownPoint.Position).Wait(1.2f).LookAt(vehicle.GetInChildren<CarDoor>()!.Object).Wait(0.2f).Press(Key.E).Step();
        return seat.OnDriving.Get() ? seat : throw new PlaytestException($"The player couldn't get into {vehicle.Name}.");
    }

    /// <summary>Fills the vehicle's fuel slot, or empties it.</summary>
    public Playtest Refuel(SceneObject vehicle, int units)
    {
        vehicle.GetInChildren<Fuel>()!.InputHolder.SetItem(units == 0 ? null : Stack("Fuel Oil", units));
        return Step();
    }
}
