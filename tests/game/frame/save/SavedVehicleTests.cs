namespace Corvanth.Tests;

public sealed class SavedVehicleTests
{
    private static List<VehicleInter> Vehicles => Scene.FindAll<VehicleInter>(includeInactive: true);

    [Fact]
    public void Vehicles_left_far_behind_keep_their_number_fuel_cargo_and_health()
    {
        using var game = Playtest.StartSaved("Training").Teleport(new Vector3(420f, 20f, 130f)).Wait(6f);
        foreach (var (index, vehicle) in Vehicles.FindAll(vehicle => vehicle.Get<TorvaleController>() is null).Index())
        {
            vehicle.GetInChildren<Fuel>(true)?.InputHolder.SetItem(index == 0 ? null : game.Stack("Fuel Oil", 40 + index));
            vehicle.GetInChildren<LootObject>(true)?.ItemHolders[1].SetItem(game.Stack("Wood", 7 + index));
            vehicle.Entity.Health.Set(30f + index);
        }

        Assert.Contains(Vehicles, vehicle => !vehicle.Object.Active);
        var before = Describe();

        game.SaveAndReload().Wait(6f).SaveAndReload().Wait(3f);

        Assert.Equal(before, Describe());
    }

    [Fact]
    public void A_pilot_saved_in_flight_comes_back_on_the_ground_beside_the_helicopter()
    {
        using var game = Playtest.StartSaved("Training");
        var helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        Vector3 pad = helicopter.Object.Position;
        game.Player.Vehicle.Try(helicopter);
        helicopter.Object.SetPose(pad + Vector3.Up * 60f, Quaternion.Euler(20f, 0f, 10f));

        game.Step().SaveAndReload().Wait(2f);

        helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        Assert.InRange(Vector3.Distance(pad, helicopter.Object.Position), 0f, 0.5f);
        Assert.InRange(Vector3.Distance(pad, game.Player.Object.Position), 1f, 5f);
        Assert.True(game.Player.IsGrounded.Get() && game.Player.Health.Is(100f));
    }

    [Theory]
    [InlineData(VehicleType.Ute)]
    [InlineData(VehicleType.BoatMotor)]
    public void A_restored_vehicle_can_be_driven(VehicleType type)
    {
        using var game = Playtest.StartSaved("Training").SaveAndReload();
        var vehicle = Vehicles.Single(found => found.Type == type);
        Vector3 start = vehicle.Object.Position;

        game.Teleport(vehicle.DownPoint.Position).Player.Vehicle.Try(vehicle);
        game.Wait(0.5f).Hold(Key.W).WaitUntil(() => Vector3.Distance(start, vehicle.Object.Position) > 5f);
    }

    private static List<string> Describe() =>
    [
        .. Vehicles.Select(vehicle => $"{vehicle.Type} {vehicle.Entity.Health.Get()} " +
            $"{vehicle.GetInChildren<Fuel>(true)?.InputHolder.CurrentItem} " +
            $"{vehicle.GetInChildren<FuelModuleWrapper>(true)?.module.amount} " +
            $"{vehicle.GetInChildren<LootObject>(true)?.ItemHolders[1].CurrentItem}").Order(),
    ];

    [Fact]
    public void A_restored_helicopter_flies()
    {
        using var game = Playtest.StartSaved("Training").SaveAndReload().Wait(4f);
        SceneObject helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter).Object;
        float pad = helicopter.Position.Y;

        game.GetInto(helicopter);
        game.HoldFor(Key.Space, 5f);

        Assert.InRange(helicopter.Position.Y - pad, 5f, 60f);
    }
}
