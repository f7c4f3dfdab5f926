/*
 * Drives, damages, refuels, tows and overturns road vehicles through the player's own keys and
 * clicks, and reads the results from the dials, the scene and the components. Most tests start on
 * the proving ground, where Drive spawns a vehicle at (20, 0.1, 20) facing +Z with the player
 * seated; a few use the real worlds to check where vehicles are placed and how they cope with the
 * land. Many checks need both a lower and an upper bound, or a value taken before the action, so
 * that a vehicle that never moved can't pass.
 */
namespace Corvanth.Tests;

public class RoadVehicleTests
{
    [Fact]
    public void The_saloon_passes_100_and_the_driver_walks_away_from_it()
    {
        using var game = ProvingGround.Open();
        game.Wield("Hatchet");
        // Recording starts before Drive, because the first of the two door sounds counted below
        // comes from getting in.
        var heard = game.RecordSounds();
        var car = game.Drive("Medium");
        Assert.Null(game.Player.EquippedItem.Get());
        Assert.True(car._controller!.input.LowBeamLights);
        game.Press(Key.L).Hold(Key.H);
        Assert.True(car._controller.input is { HighBeamLights: true, Horn: true });
        game.Release(Key.H);

        // The text must read exactly 100km/h at some moment, and the key is let go there so that
        // the second readout can be compared before the car slows.
        game.Hold(Key.W).WaitUntil(() => game.TextOf("Dials/Speedometer") == "100km/h", 20f).Release(Key.W);
        Assert.Equal("100", game.TextOf("Bars/Speed/Value"));

        game.Press(Key.E).Wait(0.3f);
        Assert.Equal(2, heard.Count(sound => sound == "car-door"));
        Assert.Equal(1, heard.Count(sound => sound == "switch"));
        // At 100 km/h a car covers about 8 m in the 0.3 s since E was pressed, so half a metre
        // leaves no room for it to roll on without the player.
        Assert.InRange(Vector3.Distance(game.Player.Object.Position, car.DownPoint.Position), 0f, 0.5f);
        Assert.False(game.IsShown("Driving/Bars") || game.Player.Driving.Get());
        game.WalkTo(game.Player.Object.Position + Vector3.Left * 3f);
    }

    [Fact]
    public void From_the_orbit_the_driver_is_seen_dressed_as_the_player_and_the_compass_reads_the_camera()
    {
        using var game = ProvingGround.Open().Wear("Cap");
        var car = game.Drive("Medium");
        var driver = car.Object.Find("Driver")!;
        var view = Camera.Main!;
        var figures = Layer.Named("Own Body");
        Assert.True(driver.Active);
        // The driver figure is active even from the seat; it is the camera's mask that leaves out
        // its layer.
        Assert.False(view.mask.Contains(figures));
        Assert.Single(Caps(driver));

        game.Press(Key.V).Look(400f, 0f).Wait(0.3f);
        Assert.True(view.mask.Contains(figures));
        // DeltaAngle folds a reading of 330 to -30, and Abs makes it 30, so the view may have
        // swung either way.
        Assert.InRange(Math.Abs(Maths.DeltaAngle(0f, float.Parse(game.TextOf("Compass/Degrees")))), 30f, 180f);

        game.Press(Key.E).Wait(0.3f);
        Assert.False(driver.Active || view.mask.Contains(figures));

        game.GetInto(car.Object);
        game.Wait(0.3f);
        // Getting in a second time must not put a second cap on the figure.
        Assert.Single(Caps(driver));
    }

    [Fact]
    public void From_the_seat_the_compass_turns_with_the_car()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Medium");
        float Dial() => float.Parse(game.TextOf("Compass/Degrees"));
        // Both starting values are kept, because only the changes are compared: the dial and the
        // bearing need not share a zero.
        var (dial, yaw) = (Dial(), Bearing.Of(car.Object.Forward));

        game.Hold(Key.W, Key.D).Wait(4f).Release(Key.W, Key.D).Wait(0.3f);
        float turned = Maths.DeltaAngle(yaw, Bearing.Of(car.Object.Forward));

        // At least 30 degrees of turn are required, or a compass that never moved could pass the
        // next check.
        Assert.InRange(Math.Abs(turned), 30f, 180f);
        // With a dial at 10 and a turn of 60, the dial must now read between 65 and 75; DeltaAngle
        // keeps this true across north.
        Assert.InRange(Maths.DeltaAngle(dial + turned, Dial()), -5f, 5f);
    }

    [Theory]
    [InlineData("Spawn 1")]
    [InlineData("Spawn 2")]
    [InlineData("Spawn 3")]
    [InlineData("Spawn 4")]
    [InlineData("Spawn 5")]
    public void A_fuelled_car_stands_in_sight_of_every_open_world_spawn_and_drives_off(string wakingPlace)
    {
        // A fresh world wakes the player at any one of these.
        using var game = Playtest.Start("OpenWord");
        // Single throws if the name is missing or used twice, so a renamed spawn fails here.
        SceneObject waking = Scene.FindAllByTag("Spawn Point").Single(spawn => spawn.Name == wakingPlace);
        // Cars far from the player sleep, and look again every five seconds.
        game.Teleport(waking.Position, waking.EulerAngles.Y).Wait(5.5f);
        Vector3 spawn = game.Player.Object.Position;
        // Inactive objects aren't asked for, so the wait above must come first to wake the cars
        // near this spawn.
        var car = Scene.FindAll<VehicleInter>().Select(seat => seat.Object)
            .Where(vehicle => vehicle.Get<VehicleController>() is not null)
            .MinBy(vehicle => Vector3.Distance(vehicle.Position, spawn))!;
        // The lower bound keeps a car from standing on top of the waking player, the upper one
        // keeps it in sight.
        Assert.InRange(Vector3.Distance(car.Position, spawn), 5f, 40f);
        Assert.True(car.GetInChildren<Fuel>()!.InputHolder.HasItem);

        game.GetInto(car);
        Vector3 start = car.Position;
        game.Hold(Key.W).Wait(4f).Release(Key.W);
        Assert.True(Vector3.Distance(start, car.Position) > 10f);
    }

    /// <summary>
    /// Counts only caps that are active and on the figure's own layer, so one that is switched off
    /// or left on another layer is passed over.
    /// </summary>
    private static IEnumerable<SceneObject> Caps(SceneObject figure) =>
        figure.Tree().Where(part => part.Name == "Cap" && part.ActiveInTree && part.Layer == figure.Layer);

    [Theory]
    [InlineData("Medium")]
    [InlineData("Ute")]
    [InlineData("Camper")]
    public void It_takes_a_bend_at_50_and_the_brake_becomes_reverse(string template)
    {
        using var game = ProvingGround.Open();
        var car = game.Drive(template);
        // 14 m/s is about 50 km/h; the throttle is released there, so the bend is taken coasting.
        game.Hold(Key.W).WaitUntil(() => car._controller!.Speed > 14f, 12f).Release(Key.W).Hold(Key.D);
        // The car starts facing +Z, so a negative Z means that it has turned past 90 degrees. An
        // Up.Y under 0.95 is a lean of about 18 degrees, which ends the wait early and fails the
        // next check.
        game.WaitUntil(() => car.Object.Forward.Z < 0f || car.Object.Up.Y < 0.95f, 4.5f).Release(Key.D);
        Assert.InRange(car.Object.Up.Y, 0.95f, 1f);
        // The start is at X = 20, so the car must have gone between 15 and 100 m to its right.
        Assert.InRange(car.Object.Position.X, 35f, 120f);

        // The dot product is the speed along the nose, negative when moving backwards; S has to
        // stop the car first and then drive it back at over 3 m/s.
        game.Hold(Key.S).WaitUntil(() => Vector3.Dot(car._rigidbody!.Velocity, car.Object.Forward) < -3f, 10f);
    }

    [Fact]
    public void Body_damage_shows_and_is_repaired_only_for_the_whole_price()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Medium");
        var body = car.Require<DamageHandler>();
        body.m_DamageMultiplier = 0.01f;
        body.ReceiveDamage(new HealthEventData(-25f) { HitPoint = car.Object.ToWorldPoint(new Vector3(0f, 1.4f, -0.3f)) });
        // With the multiplier at 0.01 a hit of 25 is 0.25 damage, shown as 75. Were this hit at
        // the wheel counted as well, the display would read 50.
        body.ReceiveDamage(new HealthEventData(-25f) { HitPoint = car.Object.Find("Rear Left")!.Position });
        Assert.Equal("75", game.Step().TextOf("Bars/Health/Value"));

        game.Give("Metal Framents", 100).Wait(0.6f).Press(Key.G).Wait(0.4f).Click("VehWindow/Repair");
        // The fragments alone don't meet the price, so the click must neither repair anything nor
        // take any of them.
        Assert.Equal((0.25f, 100), (body.Damage, game.Count("Metal Framents")));
        // The window is still open from the G above. Repair and armour together use up exactly 100
        // Metal Framents and 20 Scrap.
        game.Give("Scrap", 20).Click("VehWindow/Repair").Click("VehWindow/Armour");
        Assert.Equal((0f, 0, 0), (body.Damage, game.Count("Metal Framents"), game.Count("Scrap")));
        Assert.True(car.Object.Find("Bull Bar")!.Active);
    }

    [Fact]
    public void Burnt_fuel_leaves_the_slot_and_an_empty_car_does_not_pull()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Medium", fuel: 100);
        var tank = car._controller!.Tank!;
        game.Hold(Key.W, Key.D).WaitUntil(() => tank.LiquidAmount < 98.5f, 20f).Release(Key.W, Key.D);
        // The tank holds fractions and the slot whole units, rounded up: 98.49 left in the tank
        // still shows as 99.
        Assert.Equal(99, car.GetInChildren<Fuel>()!.InputHolder.CurrentItem!.CurrentInStack);

        // S is held first to take off the speed left from the drive, so that any speed measured
        // afterwards comes from the throttle.
        game.Refuel(car.Object, 0).Hold(Key.S).Wait(8f).Release(Key.S).HoldFor(Key.W, 2f);
        Assert.Equal("0", game.TextOf("Bars/Gas/Value"));
        Assert.InRange(car._controller.Speed, 0f, 0.9f);
    }

    [Fact]
    public void The_caravan_follows_round_a_bend_until_it_is_dropped()
    {
        using var game = ProvingGround.Open();
        SceneObject caravan = game.Spawn("Caravan", new Vector3(20f, 0.1f, 12f));
        var ute = game.Drive("Ute");
        Assert.False(game.IsShown("Road/Link"));
        // The caravan stands 8 m behind the ute, so the ute backs up until the hitch prompt shows,
        // and only then does T couple them.
        game.Hold(Key.S).WaitUntil(() => game.IsShown("Road/Link")).Release(Key.S).Press(Key.T).Wait(0.1f);

        game.HoldFor(Key.W, 4f).Hold(Key.W, Key.A).Wait(3f).Release(Key.W, Key.A);
        Assert.InRange(Vector3.Distance(caravan.Position, ute.Object.Position), 4f, 6.5f);
        // Staying close to the ute proves nothing if neither moved, so the caravan must also be 25
        // m from where it stood.
        Assert.InRange(Vector3.Distance(caravan.Position, new Vector3(20f, 0f, 12f)), 25f, 200f);
        Assert.InRange(caravan.Up.Y, 0.95f, 1f);

        game.Press(Key.T).HoldFor(Key.W, 4f);
        // After the second T the same four seconds of driving must open a gap that a hitched
        // caravan can't have.
        Assert.InRange(Vector3.Distance(caravan.Position, ute.Object.Position), 15f, 200f);
    }

    // The hook's trigger is 0.4 m round, and takes on only what lies on the drawbars' layer: a car's bumper is no trailer.
    [Theory]
    [InlineData("Caravan", true)]
    [InlineData("Medium", false)]
    public void A_hook_set_to_take_on_at_a_touch_hitches_a_caravan_backed_up_to_it_and_no_car(string behind, bool hitches)
    {
        using var game = ProvingGround.Open();
        game.Spawn(behind, new Vector3(20f, 0.1f, 12f));
        var ute = game.Drive("Ute");
        var hook = ute.Object.GetInChildren<TrailerHitchModule>()!;
        // Set before the ute reverses, as T is never pressed here and the touch alone has to
        // couple them.
        hook.attachOnEnable = true;

        game.HoldFor(Key.S, 3f).Wait(0.5f);

        Assert.Equal(hitches, hook.Trailer is not null);
        Assert.Equal(0.4f, hook.hook.Require<SphereCollider>().Radius);
    }

    // The orbit turns by its sensitivity over the length of each frame; the seat's view by the look input as it stands.
    [Theory]
    [InlineData(60, 60f)]
    [InlineData(30, 120f)]
    public void The_orbit_turns_by_its_sensitivity_over_the_frame_and_the_seat_by_the_look_itself(int framesASecond, float orbit)
    {
        using var game = ProvingGround.Open();
        game.FrameSeconds = 1f / framesASecond;
        var car = game.Drive("Medium").Object;
        var camera = Camera.Main!.Object;
        game.Press(Key.V).Wait(0.5f);
        // Flat drops the height, so the angle below measures only the turn about the vertical.
        var before = (camera.Position - car.Position).Flat;

        // 25 pixels are one unit of look input.
        for (int frame = 0; frame < 20; frame++)
            game.Look(25f, 0f);
        // Each frame adds 1 unit x 180 degrees a second x the frame's length: 20 x 180 / 60 = 60,
        // and 20 x 180 / 30 = 120. Both stay under 180, beyond which Angle would fold back.
        Assert.Equal(orbit, Vector3.Angle(before, (camera.Position - car.Position).Flat), 3f);

        game.Press(Key.V).Wait(0.5f);
        float facing = camera.EulerAngles.Y;
        game.Look(250f, 0f).Wait(0.3f);
        // 250 pixels are 10 units and turn the seat's view 10 degrees, at either frame rate.
        Assert.Equal(10f, Math.Abs(Maths.DeltaAngle(facing, camera.EulerAngles.Y)), 1f);
    }

    [Fact]
    public void Dying_in_the_orbit_view_leaves_the_loot_outside_and_the_camera_at_the_head()
    {
        using var game = ProvingGround.Open().Give("Wood", 3);
        var car = game.Drive("Medium");
        game.Press(Key.V).Wait(0.3f);
        Assert.InRange(Vector3.Distance(Camera.Main!.Object.Position, car.Object.Position), 5f, 10f);

        game.Player.Health.Set(0f);
        game.Wait(4.5f);
        Assert.InRange(Vector3.Distance(game.Find<DeathLoot>().Object.Position, car.DownPoint.Position), 0f, 1.2f);
        game.Click("Respawn/Anywhere").Wait(3.2f);
        // The distance from the player's position to the camera is now an eye's height, not the
        // orbit's 5 to 10 m.
        Assert.InRange(Vector3.Distance(Camera.Main.Object.Position, game.Player.Object.Position), 1.3f, 2f);
        Assert.False(car._controller!.Enabled);
    }

    [Fact]
    public void A_driver_whose_exit_is_in_a_wall_gets_out_beside_it()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Medium");
        var wall = SceneObject.Create("Wall");
        // The box is 3 m tall and centred 1 m above the exit, so it reaches from 0.5 m below that
        // point to 2.5 m above it.
        wall.Position = car.DownPoint.Position + Vector3.Up;
        var solid = wall.Add(new BoxCollider { Size = new Vector3(1.2f, 3f, 3f) });

        game.Step(2).Press(Key.E);
        // Tests a point 1 m above the feet, about the middle of the body.
        Assert.False(solid.Bounds.Contains(game.Player.Object.Position + Vector3.Up));
    }

    [Fact]
    public void A_parked_car_sleeps_while_the_player_is_far_away()
    {
        using var game = ProvingGround.Open();
        SceneObject car = game.Spawn("Medium", new Vector3(20f, 0.1f, 20f));
        // The 5.1 s just outlast the five seconds between a car's looks at how far off the player
        // is.
        game.Teleport(new Vector3(400f, 0f, 0f)).Wait(5.1f);
        Assert.False(car.Active);
        game.Teleport(Vector3.Zero).Wait(5.1f);
        Assert.True(car.Active);
    }

    [Theory]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    [InlineData("City")]
    public void The_worlds_vehicles_stand_upright_and_unharmed_where_they_were_parked(string world)
    {
        using var game = Playtest.Start(world);
        // Sleeping vehicles are inactive and would be missed without this flag.
        foreach (VehicleInter vehicle in Scene.FindAll<VehicleInter>(includeInactive: true))
        {
            // Taken before the player comes near and wakes the vehicle, so any slide or drop after
            // waking counts as movement.
            Vector3 parked = vehicle.Object.Position;
            // Harm met at one vehicle must not add up and kill the player before the last one is
            // visited.
            game.Player.Health.Set(100f);
            game.Teleport(vehicle.DownPoint.Position + Vector3.Up).WaitUntil(() => vehicle.Object.Active, 6f).Wait(2f);

            // An abandoned car leans where it has lost its wheels.
            Assert.True(
                Vector3.Distance(parked, vehicle.Object.Position) < 0.8f && vehicle.Object.Up.Y > 0.85f && !vehicle.IsWrecked,
                $"{vehicle.Object.Name} went from {parked} to {vehicle.Object.Position}");
        }
    }

    [Fact]
    public void A_gas_can_fills_the_slot_of_an_empty_car()
    {
        using var game = ProvingGround.Open();
        SceneObject cap = game.Spawn("Medium", new Vector3(20f, 0.1f, 20f)).Find("Filler Cap")!;
        game.Wield("Gas Can").GetPropertyValue("Liquid Value")!.SetInt(10);
        game.Teleport((cap.Position + Vector3.Left * 1.3f).Flat).Wait(0.6f).LookAt(cap).Wait(0.2f).Hold("Fire").Wait(3f);
        // The conditional access turns an empty slot into null, so the test fails on the
        // comparison rather than by an exception.
        Assert.Equal(10, cap.Require<Fuel>().InputHolder.CurrentItem?.CurrentInStack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a touch player has no keys: none is named, and no gap is left for one
    public void A_car_offers_a_ride_and_a_push_naming_the_keys_only_where_there_are_keys(bool touch)
    {
        using var game = ProvingGround.Open(options => options with { Touch = touch });
        SceneObject car = game.Spawn("Medium", new Vector3(20f, 0.1f, 20f));
        game.Teleport(car.ToWorldPoint(new Vector3(-2.2f, 0.7f, 0.3f)).Flat).Wait(1f).LookAt(car);

        Assert.Equal("Driving Car", game.TextOf("Prompt/Line/Text"));

        const float Padding = 8f, Gap = 8f;
        foreach (string plate in (string[])["Prompt/Line", "Device Buttons/Push"])
        {
            float inset = game.FindShown($"{plate}/Text").ScreenBounds.Min.X - game.FindShown(plate).ScreenBounds.Min.X;
            // Find is used here, not FindShown, because the key is hidden for a touch player.
            float key = game.Find($"{plate}/Key").Require<Rect>().ScreenBounds.Size.X;
            Assert.Equal(!touch, game.IsShown($"{plate}/Key"));
            // A key 20 wide puts the text 8 + 20 + 8 = 36 from the plate's edge; without keys it
            // starts at 8.
            Assert.Equal(touch ? Padding : Padding + key + Gap, inset, 1f);
        }
    }

    [Fact]
    public void A_car_on_its_roof_can_be_pushed_back_onto_its_wheels()
    {
        using var game = ProvingGround.Open();
        SceneObject car = game.Spawn("Medium", new Vector3(20f, 1.7f, 20f));
        car.Rotation = Quaternion.Euler(0f, 0f, 180f);
        // Each push is made from a place worked out anew from the car's present pose; the loop
        // ends within about 26 degrees of upright, or after six tries.
        for (int push = 0; push < 6 && car.Up.Y < 0.9f; push++)
            game.Teleport(car.ToWorldPoint(new Vector3(0f, 0.7f, 3.6f)).Flat).Wait(1f).LookAt(car).Press(Key.F).Wait(2.5f);
        Assert.InRange(car.Up.Y, 0.9f, 1.01f);
    }

    [Fact]
    public void The_camper_climbs_the_ring_road_across_several_tiles()
    {
        // These are ground coordinates: the second number is the world's Z, not a height.
        Vector2[] road = [new(420, 850), new(468, 1020), new(468, 1150), new(460, 1330)];
        using var game = Playtest.Start("OpenWord");
        var start = new Vector3(road[0].X, Land.Current!.HeightAt(road[0]) + 0.2f, road[0].Y);
        // Heading 15 points the camper along the first leg, which runs 48 m east and 170 m north.
        SceneObject camper = game.Teleport(start + Vector3.Left * 3f).Wait(1f).Spawn("Camper", start, 15f);
        game.Step().Refuel(camper, 100).GetInto(camper);
        foreach (Vector2 waypoint in road[1..])
            game.DriveTo(waypoint, speed: 15f);
        Assert.InRange(camper.Require<DamageHandler>().Damage, 0f, 0.1f);
    }

    [Fact]
    public void A_figure_seen_from_outside_follows_the_seat_and_leaves_it()
    {
        using var game = ProvingGround.Open();
        var car = game.Spawn("Medium", new Vector3(20f, 0.1f, 20f)).Require<VehicleInter>();
        var listener = SceneObject.Create("Figure").Add(new DriveListener());
        // The seat is taken by Try alone, without walking up or pressing a key; the step before it
        // lets the listener start.
        game.Step().Player.Vehicle.Try(car);
        Assert.Same(car.DrivePoint, listener.Object.Parent);

        game.Player.Vehicle.Try(null);
        Assert.Null(listener.Object.Parent);
    }
}
