/*
 * Plays sowing, watering and harvesting through the player's own input in the yard. The first test
 * wires wind power to a pump and pipes its water by tank and valve to a sprinkler, then reads
 * gains as differences over a known number of ticks. Maturity is set directly where a test needs a
 * plant at or just below ripeness.
 */
namespace Corvanth.Tests;

public sealed class FarmingTests
{
    [Fact]
    public void A_seed_is_sown_and_grows_on_water_that_is_pumped_to_a_sprinkler()
    {
        using var game = Yard.Open().Link("Wind Turbine/Power Out", "Pump/Power In").Ticks(2);
        game.Link("Pump/Water Out", "Water Tank/Water In", "Water Tank/Water Out", "Valve/Water In", "Valve/Water Out",
            "Sprinkler/Water In");
        var (tank, planter) = (game.Device<WaterCatcher>("Water Tank"), game.Device<PlanterWater>("Small Planter"));

        game.Wield("Corn Seeds", 3);
        game.Wait(1f).AimAtDevice(planter.Object).LookAt(planter.Object.Position + Vector3.Up * 0.42f).Wait(0.3f);
        game.Press("Fire").Wait(1f).Press("Fire").Ticks(2);
        var plant = Assert.Single(planter.GetAllInChildren<PlantGrowth>());
        Assert.Equal(0f, plant.Maturity);

        game.EmptyPockets().Use("Valve").Ticks(2);
        (float before, float grown) = (tank.WaterHave.Get(), plant.Maturity);
        game.Ticks(4);
        // Two ticks pass after the valve is used, then four are measured: the tank gains 4 × 38 =
        // 152 with the sprinkler running, and the plant gains 2, or 0.5 a tick.
        Assert.Equal((4 * 38f, 2f), (tank.WaterHave.Get() - before, plant.Maturity - grown));

        plant.setMaturity(100f);
        Assert.Equal((false, false, true), (plant.S.Active, plant.M.Active, plant.L.Active));
    }

    [Fact]
    public void Only_a_ripe_plant_is_harvested_and_only_with_room_for_the_crop()
    {
        using var game = Yard.Open();
        var plant = game.Device<PlantGrowth>("Large Planter/Pumpkin");
        game.Teleport(plant.Object.Position + new Vector3(0f, -0.4f, -1.3f)).Wait(0.2f).LookAt(plant.Object);

        plant.setMaturity(99f);
        game.Wait(0.3f).Press("Interact");
        Assert.Equal("99/100", game.TextOf("Growth/Text"));

        plant.setMaturity(100f);
        // The hatchets take up the room the crop would need, so even at 100 the press must leave
        // the plant standing.
        game.Give("Hatchet", 6).Wait(0.3f).Press("Interact").Step(2);
        Assert.True(plant.Exists);

        game.EmptyPockets().Press("Interact").Step(2);
        Assert.Equal((3, false), (game.Count("Pumpkin"), plant.Exists));
    }
}
