/*
 * Checks that a seat rescues a drowning swimmer and that leaving one never puts the player inside
 * solid ground. Both tests seat him directly through Player.Vehicle.Try, let time run, and then
 * compare his place, state and health.
 */
using static Corvanth.Tests.Arena;

namespace Corvanth.Tests;

public sealed class SeatTests
{
    private static PlayerEventHandler Player => GameController.LocalPlayer!;

    [Fact]
    public void A_swimmer_who_climbs_into_a_boat_from_under_water_stops_drowning_in_its_seat()
    {
        using var game = Playtest.Start("Training").Wait(0.2f);
        SceneObject boat = game.Find("Motor Boat");
        game.Teleport(boat.Position + boat.Right * 2.2f + Vector3.Down * 2.5f).Wait(5f);
        Assert.True(Player.SwimmingHead.Get());
        // Shows that he was really drowning, without which the steady health below would prove
        // nothing.
        Assert.True(Player.Health.Get() < 100f);

        Player.Vehicle.Try(boat.Require<VehicleInter>());
        // Read after he is seated, so the harm done under water doesn't count.
        float seated = Player.Health.Get();
        game.Wait(10f);

        Assert.Equal((false, false, seated), (Player.SwimmingHead.Get(), Player.SwimmingPelvis.Get(), Player.Health.Get()));
    }

    // The car stands in a pit whose rim is 0.6 m above the ground that it stands on, so its exit lies inside the rim.
    [Fact]
    public void Getting_out_where_the_exit_lies_inside_a_floor_stands_the_player_on_top_of_it_unhurt()
    {
        const float Rim = 0.6f;
        // The boxes are centred at the ground's height of 20, so their tops are at 20.6. They
        // leave a pit 2.2 m wide and 4.8 m long round the car.
        using var game = Open($$"""
            West Rim: { at: [194.45, 20, 210], BoxCollider: { size: [8.9, {{Rim * 2}}, 20] } }
            East Rim: { at: [205.55, 20, 210], BoxCollider: { size: [8.9, {{Rim * 2}}, 20] } }
            North Rim: { at: [200, 20, 216.2], BoxCollider: { size: [2.2, {{Rim * 2}}, 7.6] } }
            South Rim: { at: [200, 20, 203.8], BoxCollider: { size: [2.2, {{Rim * 2}}, 7.6] } }
            """);
        var car = game.Spawn("Medium", At(0, 10));
        game.Step(2);
        Player.Vehicle.Try(car.Require<VehicleInter>());
        game.Wait(1f);

        game.Press(Key.E).Wait(3f);

        Assert.False(Player.Driving.Get());
        Assert.Equal(20f + Rim, Player.Object.Position.Y, 0.15f);
        // The pit's sides are 1.1 m from its middle, so 1.2 m sideways is already out on the rim.
        Assert.InRange(Vector3.Distance(Player.Object.Position.XZ.AtHeight(0f), car.Position.XZ.AtHeight(0f)), 1.2f, 4f);
        Assert.Equal(100f, Player.Health.Get());
    }
}
