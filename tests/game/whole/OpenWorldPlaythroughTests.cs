using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>A day on the roads: a hut by West Town, a car fuelled from the depot's drum, an air drop, and home again.</summary>
public sealed class OpenWorldPlaythroughTests : IDisposable
{
    private const float Deck = 0.8f;

    /// <summary>The middle of the hut, on open ground south of West Town where its road ends.</summary>
    private static readonly Vector3 Site = new(470f, 0f, 532f);

    /// <summary>The main road from West Town to the south filling station, over three tiles of land, and back to the hut.</summary>
    private static readonly Vector2[] Road =
    [
        new(560f, 620f), new(600f, 600f), new(640f, 540f), new(730f, 480f), new(790f, 480f), new(730f, 480f), new(640f, 540f),
        new(600f, 600f), new(560f, 620f), new(480f, 620f), new(480f, 565f),
    ];

    /// <summary>A slow loop off the road at the filling station, to turn for home.</summary>
    private static readonly Vector2[] TurningLoop = [new(802f, 472f), new(800f, 460f), new(788f, 456f), new(776f, 462f), new(770f, 474f)];

    private readonly Playtest _game = Playtest.Start("OpenWord");

    [Fact]
    public void A_car_fuelled_at_the_depot_crosses_the_tiles_to_an_air_drop_and_back_to_the_hut()
    {
        _game.Wait(3f);

        // As on the island, the enemies rest while the walks are skipped.
        _game.Order("aiopen");
        string hut = PutUpAHut();

        var car = FuelACarFromTheDepot();
        OpenTheAirDrop();

        _game.GetInto(car.Object);
        foreach (Vector2 bend in Road[..5])
            _game.DriveTo(bend, speed: 14f);
        foreach (Vector2 bend in TurningLoop)
            _game.DriveTo(bend, speed: 5f);
        foreach (Vector2 bend in Road[5..])
            _game.DriveTo(bend, speed: 14f);
        _game.Hold(Key.Space).Wait(3f).Release(Key.Space).Press(Key.E).Wait(1f);
        Assert.False(car.Require<VehicleInter>().OnDriving.Get());
        Assert.InRange(Vector2.Distance(_game.Player.Object.Position.XZ, Site.XZ), 0f, 45f);
        Assert.Equal(hut, Describe());
    }

    public void Dispose() => _game.Dispose();

    private Vector3 _ground;

    private Vector3 At(float x, float y, float z) => _ground + new Vector3(x, y, z);

    private static Vector3 Ground(Vector3 place)
    {
        return Physics.CastRay(new Ray(place with { Y = 200f }, Vector3.Down), 400f, out var hit, LayerMask.Of("Default"))
            ? hit.Point
            : throw new PlaytestException($"No ground under {place}.");
    }

    private string PutUpAHut()
    {
        _game.Teleport(Site with { Y = 60f }).Wait(3f);
        _ground = Ground(Site);
        _game.Teleport(At(0f, 0.5f, -6f)).Wait(1f);
        _game.Gather("Wood", 200, "Stone Hatchet").Make("Building Plan");
        _game.Teleport(At(0f, 0.5f, -4.8f)).Draw("Building Plan").Build("Foundation", At(0f, 0f, 0f));
        foreach (var side in new[] { At(0f, Deck, 1.5f), At(-1.5f, Deck, 0f), At(1.5f, Deck, 0f) })
            _game.Build("Wall", side);
        return Describe();
    }

    private VehicleController FuelACarFromTheDepot()
    {
        var depot = new Vector2(760f, 1010f);
        var drum = Scene.FindAll<WaterCatcher>().Where(store => store.m_Type == WaterType.Gas)
            .MinBy(store => Vector2.Distance(store.Object.Position.XZ, depot))!.Object;
        var car = Scene.FindAll<VehicleController>()
            .Where(vehicle => vehicle.powertrain.wheels.All(wheel => wheel.Object.Active))
            .MinBy(vehicle => Vector3.Distance(vehicle.Object.Position, drum.Position))!;

        var can = _game.Nearest<ItemPickup>(pickup => pickup.ItemToAdd?.Name == "Gas Can");
        _game.Approach(can.Object, metres: 0.9f, height: 0f).Press("Interact").Wait(0.5f).Draw("Gas Can");

        _game.Approach(drum, height: 0.6f).Hold("Aim").Wait(3f).Release("Aim");
        SceneObject cap = car.Object.GetAllInChildren<Fuel>().First().Object;
        _game.Approach(cap, metres: 1.2f, height: 0f).Hold("Fire").Wait(4f).Release("Fire");
        Assert.True(cap.Require<Fuel>().InputHolder.CurrentItem?.CurrentInStack > 0);
        return car;
    }

    private void OpenTheAirDrop()
    {
        _game.PassTime(() => Scene.FindAll<DropBox>().Exists(crate => crate.IsGround.Get()), 900f);
        var crate = Scene.FindAll<DropBox>().First(crate => crate.IsGround.Get());
        var loot = crate.Require<LootObject>();
        int packed = loot.ItemHolders.Count(holder => holder.HasItem);
        _game.Use(crate.Object, 0.4f).Click("Loot/Take All").CloseWindow();
        Assert.InRange(loot.ItemHolders.Count(holder => holder.HasItem), 0, packed - 1);
    }

    private static string Describe() => string.Join('\n', BuildingHolder.OfScene.GetAllInChildren<BuildingPiece>()
        .Select(piece => $"{piece.Name} at {piece.Object.Position:F2}, health {piece.Entity.Health.Get()}").Order());
}
