/*
 * Drives wheeled bodies over terrain and checks how they settle, steer, brake, sleep, tow and
 * crash. Vehicle builds each car or trailer from a box chassis and one pair of wheels per axle,
 * and the tests then set torque, steering and brakes on the wheels by index. The last test builds
 * a cart from content text instead, on land filled by Tableland. Time limits and travelled
 * distances rest on the fixed step that Begin sets.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public class PhysicsVehicleTests
{
    /// <summary>
    /// The same manoeuvres must work for a light car on short springs and a heavy one on long
    /// springs, so torque and brakes are scaled by mass.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.05f)]
    [InlineData(2500f, 0.25f)]
    public void A_car_settles_on_its_springs_pulls_away_turns_upright_and_stops(float mass, float travel)
    {
        using Playtest game = Begin();
        // The car needs a long run: at 14 m/s it would soon leave the usual 64 m square. The
        // corner at -200 puts the middle at the origin.
        Land(new Vector3(-200f, 0f, -200f), (_, _) => 0f, size: 400f);
        (Body car, Wheel[] wheels) = Vehicle(Vector3.Up, mass, axles: [1.3f, -1.3f]);
        Array.ForEach(wheels, wheel => wheel.travel = travel);

        game.WaitUntil(() => car.IsAsleep, 5f);
        // Dropped from 1 m, the car must come to rest with its origin at ground level, whatever
        // its mass and spring travel.
        AssertNear(Vector3.Zero, car.Object.Position, 0.03f);

        // Only the rear pair drives. Two wheels at mass × 0.5 on a 0.35 m radius push with about
        // 2.9 m/s² on paper, which reaches 14 m/s in about 4.9 s of the 6 allowed.
        wheels[2].MotorTorque = wheels[3].MotorTorque = mass * 0.5f;
        game.WaitUntil(() => car.Velocity.Z > 14f, 6f);
        Assert.Equal(0f, car.Object.Position.X, 0.3f);
        // A front wheel is not driven, so it turns only by rolling: 14 / 0.35 = 40 radians a
        // second, or about 382 turns a minute.
        Assert.Equal(14f / 0.35f * 60f / MathF.Tau, wheels[0].Rpm, 8f);

        wheels[2].MotorTorque = wheels[3].MotorTorque = 0f;
        wheels[0].steerAngle = wheels[1].steerAngle = 30f;
        // Tipping past about 14° ends the wait as well as a turn of about 72°, so the next line
        // has to tell which of them happened.
        game.WaitUntil(() => car.Object.Up.Y < 0.97f || car.Object.Forward.X > 0.95f, 4f);
        Assert.True(car.Object.Up.Y >= 0.97f);
        Assert.True(Vector3.Angle(car.Velocity, car.Object.Forward) < 25f, "It spun out.");

        Array.ForEach(wheels, wheel => wheel.BrakeTorque = mass * 2f);
        game.WaitUntil(() => car.IsAsleep, 5f);
    }

    [Fact]
    public void A_car_laid_to_rest_where_another_settled_stays_put_until_it_is_driven()
    {
        using Playtest game = Begin();
        Land(new Vector3(-32f, 0f, -32f), (_, _) => 0f);
        (Body settled, _) = Vehicle(Vector3.Up, 1200f, axles: [1.3f, -1.3f]);
        game.WaitUntil(() => settled.IsAsleep, 5f);

        // As a load brings back one that was stored asleep: its springs and wheels are made anew.
        Vector3 beside = settled.Object.Position + Vector3.Right * 6f;
        (Body car, Wheel[] wheels) = Vehicle(beside, 1200f, axles: [1.3f, -1.3f]);
        car.Object.Rotation = settled.Object.Rotation;
        car.Sleep();
        game.Wait(1f);
        Assert.True(car.IsAsleep);
        // Compared exactly, with no tolerance: a sleeping car must not shift at all while its new
        // springs take up the load.
        Assert.Equal((beside, settled.Object.Rotation), (car.Object.Position, car.Object.Rotation));

        // Nothing calls Wake here; setting the torque has to be enough to rouse the car.
        wheels[2].MotorTorque = wheels[3].MotorTorque = 600f;
        game.WaitUntil(() => car.Velocity.Z > 1f, 3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_braked_car_holds_on_a_slope_and_rolls_when_let_go(float heading)
    {
        using Playtest game = Begin();
        // A rise of 0.36 is a slope of about 19.8°. Lowering the corner by 32 × 0.36 = 11.52 puts
        // the surface at height 0 under the origin.
        Land(new Vector3(-32f, -32f * 0.36f, -32f), (_, z) => z * 0.36f);
        (Body car, Wheel[] wheels) = Vehicle(Vector3.Up * 0.1f, 1200f, axles: [1.3f, -1.3f]);
        // The heading is applied within the tilted frame, so all four wheels meet the slope
        // whether the car faces uphill or across.
        car.Object.Rotation = Quaternion.Euler(-20f, 0f, 0f) * Quaternion.Euler(0f, heading, 0f);
        Array.ForEach(wheels, wheel => wheel.BrakeTorque = 2200f);
        game.Wait(2f);
        Vector3 parked = car.Object.Position;

        // Waking the car before each of 500 steps, 10 s in all, keeps sleep from hiding a slow
        // creep.
        for (int step = 0; step < 500; step++)
        {
            car.Wake();
            game.Step();
        }

        AssertNear(parked, car.Object.Position, 0.02f);
        game.WaitUntil(() => car.IsAsleep, 2f);
        Array.ForEach(wheels, wheel => wheel.BrakeTorque = 0f);
        game.Wait(2f);
        // Facing uphill it must roll off once released; standing across the slope its tyres must
        // still hold it sideways, so the speed has to stay at 3 or less.
        Assert.Equal(heading == 0f, car.Velocity.Length() > 3f);
    }

    [Fact]
    public void A_trailer_follows_round_a_bend_until_the_hitch_is_torn_off()
    {
        using Playtest game = Begin();
        Land(new Vector3(-200f, 0f, -200f), (_, _) => 0f, size: 400f);
        (Body car, Wheel[] wheels) = Vehicle(Vector3.Zero, 1400f, axles: [1.3f, -1.3f]);
        (Body trailer, _) = Vehicle(Vector3.Back * 5.1f, 500f, axles: [-0.3f]);
        // The anchors start 0.1 m apart: -5.1 + 2.8 = -2.3 on the trailer against -2.2 on the car.
        // The trailer's only axle lies behind its middle, so the hitch also has to hold up its
        // front.
        BallJoint hitch = trailer.Object.Add(new BallJoint
        {
            connected = car,
            anchor = new Vector3(0f, 0.5f, 2.8f),
            connectedAnchor = new Vector3(0f, 0.5f, -2.2f),
            breakForce = 100_000f,
        });

        wheels[2].MotorTorque = wheels[3].MotorTorque = 400f;
        game.Wait(5f);
        wheels[0].steerAngle = wheels[1].steerAngle = 8f;
        game.Wait(4f);
        Assert.True(hitch.Exists && hitch.Stretch < 0.03f && trailer.Object.Up.Y > 0.97f);
        Assert.True(trailer.Velocity.Length() > 6f && trailer.Object.Forward.X > 0.5f);

        // A kinematic trailer stops dead and can't be dragged, so the moving car's pull lands on
        // the hitch and has to exceed its break force.
        trailer.Kinematic = true;
        game.Wait(0.5f);
        Assert.True(hitch.IsBroken && !hitch.Exists);
    }

    [Fact]
    public void A_car_at_full_speed_is_stopped_by_a_thin_wall_and_feels_the_blow()
    {
        using Playtest game = Begin();
        Floor(Ground.Terrain);
        // At 40 m/s the car covers 0.8 m in a step, eight times the wall's thickness, so testing
        // only the end positions of steps could miss it.
        Block(new Vector3(0f, 2f, 10.3f), new Vector3(20f, 4f, 0.1f), asMesh: true);
        (Body car, _) = Vehicle(Vector3.Zero, 1000f, axles: [1.3f, -1.3f]);
        Feeler feeler = car.Object.Add(new Feeler());
        car.Velocity = Vector3.Forward * 40f;

        game.Wait(2f);

        // The chassis reaches 2 m ahead of its origin and the wall's near face is at 10.25, so the
        // car should stop near 8.25 or bounce back a little.
        Assert.InRange(car.Object.Position.Z, 4f, 8.4f);
        // The chassis rides 0.35 m above the ground, so its first contact is the wall. Stopping
        // 1000 kg from 40 m/s takes an impulse of 40,000, directed backwards.
        Assert.InRange(-feeler.Contacts[0].Impulse.Z, 25_000f, 50_000f);
    }

    [Fact]
    public void Content_can_put_a_cart_on_generated_land()
    {
        using Playtest game = Playtest.Stage(
            """
            Land: { at: [-8, 0, -8], Terrain: { data: Plateau }, TerrainCollider: { data: Plateau } }
            Cart:
              at: [0, 4, 0]
              Body: { mass: 300, balance: [0, 0.2, 0] }
              BoxCollider: { size: [1, 0.3, 2], centre: [0, 0.6, 0] }
              children:
                Left: { repeat: { count: 2, step: [0, 0, 2] }, use: Cart Wheel, at: [-0.6, 0.35, -1] }
                Right: { repeat: { count: 2, step: [0, 0, 2] }, use: Cart Wheel, at: [0.6, 0.35, -1] }
            """,
            """
            Cart Wheel: { Wheel: { sidewaysGrip: { peak: [0.2, 1], slide: [0.5, 0.8], stiffness: 1.4 } } }
            ---
            kind: TerrainData
            Plateau:
              size: 16
              layers: [{ name: Sand, colour: "#D9C79A" }]
              generator: { type: Tableland, height: 3 }
            """);

        game.WaitUntil(() => game.Find<Body>("Cart").IsAsleep);

        AssertNear(Vector3.Up * 3f, game.Find("Cart").Position, 0.03f);
        Assert.Equal("Sand", game.Find<Wheel>().Ground.Surface);
    }

    /// <summary>
    /// The position is the point on the ground below the chassis. Wheels come back in the order of
    /// the axles, left before right, so with axles 1.3 and -1.3 indices 0 and 1 are the front pair
    /// and 2 and 3 the rear.
    /// </summary>
    private static (Body Body, Wheel[] Wheels) Vehicle(Vector3 position, float mass, float[] axles)
    {
        var chassis = new BoxCollider { Size = new Vector3(1.7f, 1f, 4f), Centre = Vector3.Up * 0.85f };
        Body body = Loose(chassis, position, mass: mass);
        IEnumerable<Vector3> hubs = axles.SelectMany(z => new Vector3[] { new(-0.8f, 0.35f, z), new(0.8f, 0.35f, z) });
        return (body, [.. hubs.Select(hub => At(hub, parent: body.Object).Add(new Wheel()))]);
    }

    /// <summary>
    /// Content names this class as the generator's type and sets height by its field name, so
    /// renaming either breaks the cart's scene text.
    /// </summary>
    public sealed class Tableland : TerrainGenerator
    {
        public float height;

        public override void Fill(TerrainData terrain) => terrain.SetHeights((_, _) => height);
    }
}
