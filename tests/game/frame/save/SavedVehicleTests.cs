/*
 * Saves worlds with vehicles in different states and checks that they return with their contents,
 * place and condition, and still work. Describe compares all vehicles as sorted text, while other
 * tests pick one by type, with Near telling a bought one from others of its type. Vehicles are
 * looked up again after each reload, since the load replaces the objects. The waits after a load
 * give them time to settle, fall or drift, so that a wrong state shows.
 */
namespace Corvanth.Tests;

public sealed class SavedVehicleTests
{
    /// <summary>
    /// Vehicles far from the player are switched off, and without the inactive ones they would be
    /// missing from every comparison.
    /// </summary>
    private static List<VehicleInter> Vehicles => Scene.FindAll<VehicleInter>(includeInactive: true);

    [Fact]
    public void Vehicles_left_far_behind_keep_their_number_fuel_cargo_and_health()
    {
        using var game = Playtest.StartSaved("Training").Teleport(new Vector3(420f, 20f, 130f)).Wait(6f);
        // Numbering follows the filter, so it has no gaps. Each vehicle gets its own values from
        // its index: the first an empty tank, the second 41 fuel, 8 wood and 31 health. Those
        // without a tank or a hold skip that step.
        foreach (var (index, vehicle) in Vehicles.FindAll(vehicle => vehicle.Get<TorvaleController>() is null).Index())
        {
            vehicle.GetInChildren<Fuel>(true)?.InputHolder.SetItem(index == 0 ? null : game.Stack("Fuel Oil", 40 + index));
            vehicle.GetInChildren<LootObject>(true)?.ItemHolders[1].SetItem(game.Stack("Wood", 7 + index));
            vehicle.Entity.Health.Set(30f + index);
        }

        // Makes sure that the distance really switched a vehicle off; otherwise the test would
        // cover only active ones.
        Assert.Contains(Vehicles, vehicle => !vehicle.Object.Active);
        var before = Describe();

        game.SaveAndReload().Wait(6f).SaveAndReload().Wait(3f);

        Assert.Equal(before, Describe());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pilot_saved_in_flight_comes_back_at_the_controls_hovering_where_they_were(bool overTheSea)
    {
        using var game = Playtest.StartSaved("Training");
        var helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        var boat = game.Find("Motor Boat");
        // The start is 60 above the helicopter's pad, or above the water 20 ahead of the boat.
        Vector3 aloft = (overTheSea ? boat.Position + boat.Forward * 20f : helicopter.Object.Position) + Vector3.Up * 60f;
        // The pilot boards before the craft is lifted and tilted, so that it is saved with
        // somebody at the controls.
        game.Player.Vehicle.Try(helicopter);
        helicopter.Object.SetPose(aloft, Quaternion.Euler(20f, 0f, 10f));

        game.Step().SaveAndReload().Wait(3f);

        helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        // After three seconds it must be within 1 of where it was, which a craft that fell or was
        // put on the ground would not be.
        Assert.InRange(Vector3.Distance(aloft, helicopter.Object.Position), 0f, 1f);
        Assert.Same(helicopter, VehicleInter.Carrying(game.Player.Object));
        Assert.True(game.Player.Driving.Get() && game.Player.Health.Is(100f));
    }

    [Fact]
    public void A_helicopter_falling_with_nobody_aboard_is_stored_on_the_ground_below()
    {
        using var game = Playtest.StartSaved("Training");
        var helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        Vector3 pad = helicopter.Object.Position;
        // Lifted and tilted as in the test above but with nobody aboard, so here the save must put
        // it back on its pad.
        helicopter.Object.SetPose(pad + Vector3.Up * 60f, Quaternion.Euler(20f, 0f, 10f));

        game.Step().SaveAndReload().Wait(2f);

        helicopter = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Helicopter);
        Assert.InRange(Vector3.Distance(pad, helicopter.Object.Position), 0f, 0.5f);
        Assert.False(game.Player.Driving.Get());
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
        // Going 5 from the start is the proof, as settling on the spot after the load wouldn't
        // take it that far.
        game.Wait(0.5f).Hold(Key.W).WaitUntil(() => Vector3.Distance(start, vehicle.Object.Position) > 5f);
    }

    [Fact]
    public void A_bought_saloon_and_caravan_come_back_and_the_caravan_still_hitches()
    {
        using var game = Playtest.StartSaved("IsLand").Give("Scrap", 1500);
        var spot = Scene.FindByTag("CarPoint")!;
        game.TalkTo(game.Find("Stall/Dealer")).Answer("Something on wheels.").Answer("Saloon: 1000 scrap").Wait(2f);
        var saloon = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Medium && Near(vehicle, spot.Position));
        // Moves the car 6 ahead, which frees the spot for the caravan and leaves it in front,
        // ready for hitching.
        saloon.Object.SetPose(spot.Position + spot.Forward * 6f, spot.Rotation);

        game.Answer("Something on wheels.").Answer("Caravan: 500 scrap").Wait(2f);
        Assert.Single(Vehicles, vehicle => vehicle.Type == VehicleType.Caravan && Near(vehicle, spot.Position));
        // The two prices, 1000 and 500, use up exactly the 1500 given.
        Assert.Equal(0, game.Count("Scrap"));

        game.Wait(1f).SaveAndReload().Wait(2f);
        saloon = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Medium && Near(vehicle, spot.Position + spot.Forward * 6f));
        var caravan = Vehicles.Single(vehicle => vehicle.Type == VehicleType.Caravan && Near(vehicle, spot.Position)).Object;

        // Whatever walkers roam the yard are cleared from the road first, so that only the caravan holds the car back.
        Scene.FindAll<TrevaskAI>().FindAll(walker => walker.DistanceTo(spot.Position) < 40f).ForEach(walker => walker.Object.Remove());
        game.Refuel(saloon.Object, 60).GetInto(saloon.Object);
        // The key hitches only once its prompt is shown, so the test waits for that before it
        // drives off.
        game.WaitUntil(() => game.IsShown("Road/Link")).Press(Key.T).Wait(0.1f).HoldFor(Key.W, 4f).Release(Key.W);
        // The caravan must have left its spot and still be close behind the car. Either check
        // alone would pass if it had stayed put or if neither had moved far enough.
        Assert.InRange(Vector3.Distance(caravan.Position, spot.Position), 8f, 200f);
        Assert.InRange(Vector3.Distance(caravan.Position, saloon.Object.Position), 4f, 6.5f);
    }

    [Theory]
    [InlineData(VehicleType.Helicopter)]
    [InlineData(VehicleType.BoatMotor)]
    public void A_wrecked_craft_comes_back_a_wreck(VehicleType type)
    {
        using var game = Playtest.StartSaved("Training");
        var craft = Vehicles.Single(vehicle => vehicle.Type == type);
        craft.Require<HitBox>().ReceiveDamage(new HealthEventData(-10000f));
        game.Wait(1f);
        Assert.True(craft.IsWrecked);
        // Fire and tint are kept as text to compare the wreck's look across the load. A craft
        // without a "Fire" object gives an empty first part on both sides.
        string look = $"{craft.Object.Find("Fire")?.Active} {craft.Get<Model>()!.Tint}";

        game.SaveAndReload().Wait(2f);
        craft = Vehicles.Single(vehicle => vehicle.Type == type);
        Assert.True(craft.IsWrecked);
        Assert.Equal(look, $"{craft.Object.Find("Fire")?.Active} {craft.Get<Model>()!.Tint}");
        Assert.False(craft.Get<FuelledCraft>()!.Enabled);

        // Each craft is boarded at a different place, so the player looks at the door or at the
        // helm before trying to get in.
        game.Teleport(craft.DownPoint.Position).LookAt(craft.Object.Find(type == VehicleType.Helicopter ? "Door" : "Helm")!);
        game.Press("Interact").Wait(0.5f);
        Assert.False(game.Player.Driving.Get());
    }

    private static bool Near(VehicleInter vehicle, Vector3 place) => Vector3.Distance(vehicle.Object.Position, place) < 1.5f;

    /// <summary>
    /// Sorted, because a load may create vehicles in another order. Positions are left out, and
    /// fuel is read both from the tank's slot and from the fuel module.
    /// </summary>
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

        // The lower bound shows real lift, the upper one that it doesn't shoot away.
        Assert.InRange(helicopter.Position.Y - pad, 5f, 60f);
    }
}
