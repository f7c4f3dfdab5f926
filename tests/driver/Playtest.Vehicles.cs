namespace Corvanth.Playtesting;

// Getting into vehicles.
public sealed partial class Playtest
{
    /// <summary>Stands at the vehicle's exit, looks at its door and presses the interact key.</summary>
    public VehicleInter GetInto(SceneObject vehicle)
    {
        var seat = vehicle.Require<VehicleInter>();
        Teleport(seat.DownPoint.Position).Wait(1.2f);
        LookAt(vehicle.GetInChildren<CarDoor>()!.Object).Wait(0.2f).Press(Key.E).Step();
        return seat.OnDriving.Get() ? seat : throw new PlaytestException($"The player couldn't get into {vehicle.Name}.");
    }

    /// <summary>Fills the vehicle's fuel slot, or empties it.</summary>
    public Playtest Refuel(SceneObject vehicle, int units)
    {
        vehicle.GetInChildren<Fuel>()!.InputHolder.SetItem(units == 0 ? null : Stack("Fuel Oil", units));
        return Step();
    }

    /// <summary>Steers the occupied road vehicle straight for a place on the map, at about so many metres a second.</summary>
    public Playtest DriveTo(Vector2 place, float speed)
    {
        var vehicle = Player.GetInParents<VehicleController>()
            ?? throw new PlaytestException("The player is in no road vehicle.");
        WaitUntil(HasArrived, 10f + 2f * Vector2.Distance(place, vehicle.Object.Position.XZ) / speed, $"the drive to {place}");
        return Release(Key.W, Key.A, Key.D);

        bool HasArrived()
        {
            Vector3 way = vehicle.Object.ToLocalPoint(new Vector3(place.X, vehicle.Object.Position.Y, place.Y));
            Input.Devices.SetKey(Key.W, vehicle.Speed < speed);
            Input.Devices.SetKey(Key.A, way.Normalized.X < -0.03f);
            Input.Devices.SetKey(Key.D, way.Normalized.X > 0.03f);
            return way.Length() < 8f;
        }
    }
}
