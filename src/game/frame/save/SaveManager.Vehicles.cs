namespace Corvanth;

// The vehicles, and where a player who sits in one is stored.
public sealed partial class SaveManager
{
    /// <summary>Metres above the surface from which a helicopter counts as flying.</summary>
    private const float FlyingHeight = 0.5f;

    /// <summary>What a helicopter in flight may be stored on, when nobody is flying it.</summary>
    public LayerMask landingLayers;

    /// <summary>The helicopter restored in flight, whose seat the player takes once the restore is over.</summary>
    private VehicleInter? _flownOnLoad;

    // Distant ones are switched off, but still there. The breakable car has no type of its own, and comes with the scene.
    internal static List<VehicleInter> SavedVehicles() => Scene.FindAll<VehicleInter>(includeInactive: true)
        .FindAll(vehicle => vehicle.Get<TorvaleController>() is null && !vehicle.Object.IsLeaving);

    private void Load(SceneObject vehicle, SaveVehicles record)
    {
        GenericVitals.Restore(vehicle.Get<EntityEventHandler>(), record.Health);
        if (vehicle.GetInChildren<Fuel>() is { } fuel)
            SaveItem.Fill([fuel.InputHolder], [record.Fuel]);
        // Let loose again, a frozen vehicle leaves its rest anew, and may settle a little lower or higher than it lay.
        if (record.Resting)
            vehicle.Get<Body>()?.Sleep();
        else
            vehicle.Get<Body>()?.Kinematic = true;
        foreach (var (trunk, loot) in vehicle.GetAllInChildren<LootObject>(true).Zip(record.Loots))
            SaveItem.Fill(trunk.ItemHolders, loot.Items);
        if (record.Flying)
            _flownOnLoad = vehicle.Get<VehicleInter>();
    }

    /// <summary>Puts the pilot back at the controls of the helicopter stored in flight, holding it where it hangs.</summary>
    private void TakeControlsAgain()
    {
        if (_flownOnLoad is not { Object.Exists: true, IsWrecked: false } helicopter)
            return;

        _flownOnLoad = null;
        Player.Vehicle.Try(helicopter);
        helicopter.Get<HelicopterController>()?.Hover();
    }

    private SaveVehicleList doSaveVehicles() => new() { _saveVehicles = SavedVehicles().ConvertAll(RecordOf) };

    private SaveVehicles RecordOf(VehicleInter vehicle)
    {
        bool flying = IsFlownInTheAir(vehicle);
        var (position, rotation) = flying ? Pose(vehicle) : RestingPose(vehicle);
        return new SaveVehicles
        {
            Position = position,
            Rotation = rotation,
            Health = vehicle.Get<EntityEventHandler>()?.Health.Get() ?? 0f,
            Type = vehicle.Type,
            Fuel = vehicle.GetInChildren<Fuel>(true) is { } fuel ? SaveItem.Of(fuel.InputHolder) : null,
            Resting = vehicle.Get<Body>() is { IsAsleep: true },
            Flying = flying,
            Loots = vehicle.GetAllInChildren<LootObject>(true)
                .ConvertAll(trunk => new SaveLoot { Items = SaveItem.ListOf(trunk.ItemHolders) }),
        };
    }

    private void doLoadVehicles(List<SaveVehicles> records)
    {
        foreach (var record in records)
            Guarded($"The vehicle '{record?.Type}'", () => RestoreVehicle(record!));
    }

    private void RestoreVehicle(SaveVehicles record)
    {
        RequirePose(record.Position, record.Rotation);
        foreach (var template in Vehicles.Where(template => template.Name == record.Type.ToString()))
            Load(template.Create(record.Position, record.Rotation), record);
    }

    // Normalised as the restore will write it, so that saving what was loaded gives the same record.
    private static (Vector3 Position, Quaternion Rotation) Pose(VehicleInter vehicle) =>
        (vehicle.Object.Position, vehicle.Object.Rotation.Normalized);

    private bool IsFlownInTheAir(VehicleInter vehicle) =>
        vehicle.Type == VehicleType.Helicopter && Player.Get<SeatHandler>()?._vehicle == vehicle &&
        vehicle.Object.Position.Y - SurfaceBelow(vehicle) >= FlyingHeight;

    /// <summary>Where it is, but for a helicopter in flight: that is put level on the land, roof or sea below.</summary>
    private (Vector3 Position, Quaternion Rotation) RestingPose(VehicleInter vehicle)
    {
        var (position, rotation) = Pose(vehicle);
        if (vehicle.Type != VehicleType.Helicopter)
            return (position, rotation);

        float surface = SurfaceBelow(vehicle);
        return position.Y - surface < FlyingHeight
            ? (position, rotation)
            : (position with { Y = surface }, Quaternion.Euler(0f, rotation.EulerAngles.Y, 0f));
    }

    private float SurfaceBelow(VehicleInter vehicle)
    {
        Vector3 position = vehicle.Object.Position;
        float surface = Scene.Find<Sea>()?.Level ?? 0f;
        var down = new Ray(position + Vector3.Up * FlyingHeight, -Vector3.Up);
        float reach = down.Origin.Y - surface;
        if (reach > 0f && Physics.CastRay(down, reach, out var hit, landingLayers, ignoring: vehicle.Object))
            surface = hit.Point.Y;
        return surface;
    }

    /// <summary>
    /// Where the player stands, or would after getting out of the vehicle set down as it is stored. A pilot in flight is put back
    /// at the controls, and stands there only if the helicopter can't be rebuilt.
    /// </summary>
    private Vector3 PlaceOnFoot()
    {
        if (Player.Get<SeatHandler>() is not { _vehicle: { } vehicle } seat)
            return Player.Object.Position;

        var (position, rotation) = RestingPose(vehicle);
        return seat.NearestFreeSpot(position + rotation * vehicle.Object.ToLocalPoint(vehicle.DownPoint.Position), vehicle.Object);
    }
}
