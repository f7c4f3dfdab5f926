using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>A day on the roads: a hut by West Town, a car fuelled at the filling station, an air drop, and home again.</summary>
public sealed class OpenWorldPlaythroughTests : IDisposable
{
    private const float Deck = 0.8f;

    /// <summary>The middle of the hut, on open ground south of West Town.</summary>
    private static readonly Vector3 Site = new(470f, 0f, 532f);

    /// <summary>The main road from West Town to the south filling station, over three tiles of land, and back to the hut.</summary>
    private static readonly Vector2[] Road =
    [
        new(560f, 620f), new(600f, 600f), new(640f, 540f), new(730f, 480f), new(790f, 480f), new(730f, 480f), new(640f, 540f),
        new(600f, 600f), new(560f, 620f), new(480f, 620f),
    ];

    /// <summary>A slow loop off the road at the filling station, to turn for home.</summary>
    private static readonly Vector2[] TurningLoop = [new(802f, 472f), new(800f, 460f), new(788f, 456f), new(776f, 462f), new(770f, 474f)];

    private readonly Playtest _game = Playtest.Start("OpenWord");

    /// <summary>The ground under the middle of the hut.</summary>
    private Vector3 _ground;

    [Fact]
    public void A_car_crosses_the_tiles_to_fuel_up_and_to_an_air_drop_and_brings_the_player_back_to_the_hut()
    {
        _game.Wait(3f);
        string hut = PutUpAHut();

        // The car in West Town, by the road. Chance took its wheels and wore it down, as it does every abandoned car's, so it
        // is put right first.
        var car = Scene.FindAll<VehicleController>().Single(vehicle => vehicle.Object.Name == "West Car");
        car.powertrain.wheels.ForEach(wheel => wheel.Object.Active = true);
        car.DamageHandler!.Repair();
        _game.Wait(1f);
        _game.GetInto(car.Object);
        foreach (Vector2 bend in Road[..5])
            _game.DriveTo(bend, speed: 14f);
        _game.Hold(Key.Space).Wait(3f).Release(Key.Space).Press(Key.E).Wait(1f);
        FuelUp(car);

        // The walkers on the road have followed the car in: leave them behind, and wait for the drop out on the road.
        _game.GetInto(car.Object);
        foreach (Vector2 bend in TurningLoop)
            _game.DriveTo(bend, speed: 5f);
        foreach (Vector2 bend in Road[5..7])
            _game.DriveTo(bend, speed: 14f);
        _game.Hold(Key.Space).Wait(3f).Release(Key.Space).Press(Key.E).Wait(1f);
        OpenTheAirDrop();

        // Back from wherever the drop fell, the land round the car is let in before the player looks for its door.
        _game.Teleport(car.Require<VehicleInter>().DownPoint.Position).Wait(3f);
        _game.GetInto(car.Object);
        // Back into West Town by night, slowly, for the walkers in the road.
        foreach (Vector2 bend in Road[7..])
            _game.DriveTo(bend, speed: 8f);
        _game.Hold(Key.Space).Wait(3f).Release(Key.Space).Press(Key.E).Wait(1f);
        Assert.False(car.Require<VehicleInter>().OnDriving.Get());

        // From wherever the car pulled up, back to the road's end, and from there in a straight line to the door.
        _game.WalkTo(Ground(new Vector3(Road[^1].X, 0f, Road[^1].Y))).WalkTo(At(0f, 0f, 6f));
        Assert.Equal(hut, Describe());
        Assert.True(_game.Player.Health.Get() > 50f);
    }

    public void Dispose() => _game.Dispose();

    private Vector3 At(float x, float y, float z) => _ground + new Vector3(x, y, z);

    private static Vector3 Ground(Vector3 place) =>
        Physics.CastRay(new Ray(place with { Y = 200f }, Vector3.Down), 400f, out var hit, LayerMask.Of("Default"))
            ? hit.Point
            : throw new PlaytestException($"No ground under {place}.");

    private string PutUpAHut()
    {
        _ground = Ground(Site);
        _game.Teleport(At(0f, 0.5f, -6f)).Wait(1f);
        _game.Gather("Wood", 200, "Stone Hatchet").Make("Building Plan");
        _game.Teleport(At(0f, 0.5f, -4.8f)).Draw("Building Plan").Build("Foundation", At(0f, 0f, 0f));

        // From the deck every edge is within reach, so each piece goes to the edge it is aimed at.
        _game.Teleport(At(0f, Deck, -0.5f)).Wait(0.5f);
        foreach (var side in new[] { At(0f, Deck, 1.5f), At(-1.5f, Deck, 0f), At(1.5f, Deck, 0f) })
            _game.Build("Wall", side);
        var doorway = _game.Build("Door Frame", At(0f, Deck, -1.5f));
        Assert.Equal(0f, Vector3.Distance(At(0f, Deck, -1.5f), doorway.Object.Position), 0.05f);
        return Describe();
    }

    /// <summary>Fills a gas can at one of the station's drums and pours it into the car.</summary>
    private void FuelUp(VehicleController car)
    {
        Fuel tank = car.Object.GetAllInChildren<Fuel>().First();
        int before = tank.InputHolder.CurrentItem?.CurrentInStack ?? 0;

        var can = _game.Nearest<ItemPickup>(pickup => pickup.ItemToAdd?.Name == "Gas Can");
        _game.Approach(can.Object, metres: 0.9f, height: 0f).Press("Interact").Wait(0.5f).Draw("Gas Can");
        var drum = _game.Nearest<WaterCatcher>(store => store.m_Type == WaterType.Gas && store.WaterHave.Get() > 0f);
        _game.Approach(drum.Object, height: 0.6f).Hold("Aim").Wait(3f).Release("Aim");
        _game.Approach(tank.Object, metres: 1.2f, height: 0f).Hold("Fire").Wait(4f).Release("Fire");

        Assert.True(tank.InputHolder.CurrentItem?.CurrentInStack > before, $"The car still has {before} fuel.");
    }

    private void OpenTheAirDrop()
    {
        // A plane comes every ten minutes, from the far side of the map.
        _game.PassTime(() => Scene.FindAll<DropBox>().Exists(crate => crate.IsGround.Get()), 1500f);
        var crate = Scene.FindAll<DropBox>().First(crate => crate.IsGround.Get());
        var loot = crate.Require<LootObject>();
        int packed = loot.ItemHolders.Count(holder => holder.HasItem);
        _game.Use(crate.Object, 0.4f).Click("Loot/Take All").CloseWindow();
        Assert.InRange(loot.ItemHolders.Count(holder => holder.HasItem), 0, packed - 1);
    }

    private static string Describe() => string.Join('\n', BuildingHolder.OfScene.GetAllInChildren<BuildingPiece>()
        .Select(piece => $"{piece.Name} at {piece.Object.Position:F2}, health {piece.Entity.Health.Get()}").Order());
}
