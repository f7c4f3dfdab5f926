/*
 * Drops, slides, shoots and blasts bodies in a staged world and checks where they end up and what
 * their contacts report. Each test begins a Playtest, builds its scene with the stage helpers, and
 * then advances time with Wait, WaitUntil or Step before it reads any result. Feelers gather
 * contacts and events along the way, and their Reaction lets a test change the world from inside a
 * contact. Expected places are worked out from speeds, sizes and gravity, so changing a setup
 * number usually means changing the number asserted below it.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public class PhysicsBodyTests
{
    [Theory]
    [InlineData("Box")]
    [InlineData("Mesh")]
    [InlineData("Terrain")]
    public void Dropped_things_come_to_rest_and_sleep_until_the_ground_goes(string ground)
    {
        using Playtest game = Begin();
        Collider floor = Floor(Enum.Parse<Ground>(ground), FarAway);
        Func<Collider>[] shapes =
        [
            () => new BoxCollider { Size = new Vector3(0.4f) },
            () => new BoxCollider { Size = new Vector3(0.1f, 0.03f, 0.9f) },
            () => new SphereCollider { Radius = 0.1f },
            () => new CapsuleCollider { Radius = 0.006f, Height = 0.04f },
            () => new CapsuleCollider { Radius = 0.1f, Height = 0.6f },
            () => new MeshCollider { Mesh = BoxMesh(new Vector3(0.5f, 0.2f, 0.3f)) },
        ];
        // The column picks the shape and the row, by integer division, sets height and depth.
        // Thing 13 is in column 1 of row 2: the thin box at x 2, y 9, z 4, turned by 13 times the
        // base angles. The spacing keeps things from landing on each other.
        Body[] things = [.. Enumerable.Range(0, 36).Select(i => Loose(
            shapes[i % 6](), FarAway + new Vector3(i % 6 * 2f, 1f + i / 6 * 4f, i / 6 * 2f), new Vector3(17f, 31f, 53f) * i))];

        game.Wait(9f);
        Assert.All(things, thing =>
        {
            Assert.InRange(thing.Require<Collider>().Bounds.Min.Y - FarAway.Y, -0.015f, 0.015f);
            Assert.True(thing.IsAsleep, $"Still going at {thing.Velocity}, spinning at {thing.Spin}.");
        });

        floor.Object.Remove();
        game.Wait(1f);
        // One second of free fall is about 4.9 m, so passing 3 m demands that the sleepers wake
        // almost as soon as the floor is gone.
        Assert.All(things, thing => Assert.True(thing.Object.Position.Y < FarAway.Y - 3f));
    }

    [Fact]
    public void A_stack_stands_and_a_crate_slides_over_seams_without_tripping()
    {
        using Playtest game = Begin();
        Floor(Ground.Terrain);
        // Centres start at 0.52, 1.54, 2.56 and 3.58, leaving gaps of 2 cm. Once these close, the
        // top crate rests at 3.5.
        Body[] stack = [.. Enumerable.Range(0, 4).Select(i => Loose(new BoxCollider(), new Vector3(9f, 0.52f + i * 1.02f, 9f)))];
        Body crate = Loose(new BoxCollider { Size = new Vector3(1f, 0.5f, 1f) }, new Vector3(-20f, 0.25f, 0.3f));
        crate.Velocity = Vector3.Right * 12f;

        game.Wait(4f);

        AssertNear(new Vector3(9f, 3.5f, 9f), stack[^1].Object.Position, 0.08f);
        // Sliding distance is speed squared over twice friction times gravity: 144 / 11.77 is
        // about 12.2 m, which ends near x = -7.8. The slide takes about 2 s of the 4 s waited.
        AssertNear(new Vector3(-20f + 144f / (2f * 0.6f * 9.81f), 0.25f, 0.3f), crate.Object.Position, 0.5f);
    }

    [Fact]
    public void A_fast_ball_that_lands_at_a_slant_is_not_held_up()
    {
        using Playtest game = Begin();
        Floor(Ground.Terrain).friction = 0f;
        Body ball = Loose(new SphereCollider { Radius = 0.05f }, new Vector3(-20f, 1f, 0f));
        // With no friction the 20 m/s sideways must survive the landing, taking the ball from x =
        // -20 to 0 in one second. Being held up for just 1.5 ms would use up the 0.03 tolerance.
        ball.Velocity = new Vector3(20f, -20f, 0f);

        game.Wait(1f);

        AssertNear(Vector3.Up * 0.05f, ball.Object.Position, 0.03f);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("mesh wall")]
    [InlineData("limb")]
    public void A_bullet_at_400_metres_a_second_hits_every_time(string target)
    {
        using Playtest game = Begin();
        SceneObject figure = At(FarAway).Add(new ColliderGroup()).Object;
        Collider struck = target == "limb"
            ? At(Vector3.Up, parent: figure).Add(new Body { Kinematic = true }).Object
                .Add(new CapsuleCollider { Radius = 0.05f, Height = 0.5f })
            : Block(FarAway, new Vector3(4f, 4f, 0.05f), asMesh: target == "mesh wall");

        for (int shot = 0; shot < 60; shot++)
        {
            Vector3 aim = Quaternion.Euler(Dice.Range(-30f, 30f), Dice.Range(-50f, 50f), 0f) * Vector3.Forward;
            // Backing off along the aim makes every shot pass through the target's centre,
            // whatever the angle or distance.
            Vector3 muzzle = struck.Object.Position - aim * Dice.Range(0.3f, 30f);
            // At 400 m/s the bullet covers 8 m in a step of 0.02 s, against a wall 0.05 m thick,
            // so it is swept. Without gravity it keeps to the aimed line.
            Body bullet = Loose(new SphereCollider { Radius = 0.01f }, muzzle, mass: 0.01f);
            (bullet.swept, bullet.UsesGravity, bullet.Velocity) = (true, false, aim * 400f);
            Feeler feeler = bullet.Object.Add(new Feeler { Reaction = () => bullet.Object.Remove() });
            // A hit ends the loop because the reaction removes the bullet. A miss ends it when the
            // clock reaches shot + 1, and the single-contact check then fails.
            while (bullet.Exists && Clock.Time < shot + 1f)
            {
                // Turning on the spot leaves the limb's centre on the line of fire while its pose
                // differs at each step.
                if (target == "limb")
                    struck.Object.Turn(new Vector3(9f, 0f, 13f));
                game.Step();
            }

            Assert.Same(struck, Assert.Single(feeler.Contacts).Other);
            AssertNear(struck.Object.Position, feeler.Contacts[0].Point, 0.3f);
            // Read after the bullet's removal: it must have stopped at the hit and not travelled
            // out the rest of its step.
            AssertNear(feeler.Contacts[0].Point, bullet.Object.Position, 0.03f);
        }
    }

    [Fact]
    public void A_contact_tells_both_sides_and_the_body_what_happened()
    {
        using Playtest game = Begin();
        Feeler floor = Floor().Object.Add(new Feeler());
        Body body = At(Vector3.Up * 0.7f).Add(new Body { Mass = 100f, UsesGravity = false });
        Collider part = At(Vector3.Zero, parent: body.Object).Add(new BoxCollider());
        Feeler own = body.Object.Add(new Feeler());
        body.Velocity = Vector3.Down * 3f;

        game.Wait(0.3f);
        Contact contact = Assert.Single(own.Contacts);
        Assert.Same(part, contact.Own);
        AssertNear(Vector3.Up, contact.Normal);
        // The velocity is the other side's relative to one's own, so a body falling at 3 meets the
        // floor coming up at 3. Stopping 100 kg from that speed takes an impulse of 300.
        AssertNear(Vector3.Up * 3f, contact.RelativeVelocity);
        AssertNear(Vector3.Up * 300f, contact.Impulse, 30f);
        AssertNear(Vector3.Zero, contact.Point, 0.1f);
        AssertNear(Vector3.Down, Assert.Single(floor.Contacts).Normal);

        // The part stays where it touches the floor, so the "end" comes from its leaving the body
        // and not from any separation.
        part.Object.SetParent(null, keepWorldPose: true);
        game.Step();
        Assert.True(part.IsFixed);
        Assert.Equal(["contact", "end"], floor.Events);
    }

    [Fact]
    public void A_body_drops_when_its_leg_comes_off_and_a_loosed_shelf_falls_with_its_load()
    {
        using Playtest game = Begin();
        Floor();
        Body table = Loose(new BoxCollider(), Vector3.Up * 1.5f);
        Collider leg = At(Vector3.Down, parent: table.Object).Add(new BoxCollider());
        Body shelf = Loose(new BoxCollider(), new Vector3(5f, 3f, 0f));
        shelf.Kinematic = true;
        Body load = Loose(new BoxCollider(), new Vector3(5f, 4f, 0f));
        // Everything must be asleep first, so that what follows shows that losing a support wakes
        // the things resting on it.
        game.WaitUntil(() => table.IsAsleep && load.IsAsleep);

        leg.Enabled = false;
        shelf.Kinematic = false;
        game.Wait(3f);

        Assert.Equal(0.5f, table.Object.Position.Y, 0.03f);
        Assert.Equal(1.5f, load.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void Ignored_pairs_and_parted_layers_pass_through()
    {
        using Playtest game = Begin();
        Collider floor = Floor();
        floor.Object.Layer = Layer.Named("Player");
        Body[] balls = [.. Enumerable.Range(0, 3).Select(i => Loose(new SphereCollider(), new Vector3(i * 2f, 0.5f, 0f)))];
        balls[0].Object.Layer = Layer.Named("Pickup");
        game.Wait(2f);
        // Ball 0 has been falling since the start because of its layer. Ball 1 has rested for two
        // seconds by now and must still drop more than 2 m in the one that is left.
        floor.Ignore(balls[1].Require<Collider>());
        game.Wait(1f);

        Assert.Equal([true, true, false], balls.Select(ball => ball.Object.Position.Y < -2f));
    }

    [Theory]
    [InlineData("body", true)]
    [InlineData("trigger body", true)]
    [InlineData("controller", true)]
    [InlineData("hit box", true)]
    [InlineData("scenery", false)]
    public void Triggers_report_whatever_has_a_body_or_a_controller(string visitor, bool isReported)
    {
        using Playtest game = Begin();
        Feeler zone = At(Vector3.Zero).Add(new BoxCollider { Size = new Vector3(2f), IsTrigger = true }).Object.Add(new Feeler());
        SceneObject walker = At(Vector3.Left * 5f);
        SceneObject part = visitor == "hit box" ? At(Vector3.Zero, parent: walker.Add(new ColliderGroup()).Object) : walker;
        part.Add<Collider>(visitor == "controller"
            ? new CapsuleController()
            : new SphereCollider { IsTrigger = visitor == "trigger body" });
        // The controller is reported without a body of its own, while scenery is the same sphere
        // as the "body" case with no body added.
        if (visitor is not ("controller" or "scenery"))
            part.Add(new Body { Kinematic = true });
        Feeler own = part.Add(new Feeler());

        // Outside, in, in, in, out, in: this gives enter, exit, enter, and the removal below adds
        // the zone's last exit. The visitor's own feeler goes with its object and never hears that
        // one.
        foreach (float x in new[] { -3f, 0f, 0f, 0.1f, 3f, 0f })
        {
            walker.Position = Vector3.Right * x;
            game.Step();
        }

        walker.Remove();
        game.Step(2);
        Assert.Equal(isReported ? ["enter", "exit", "enter", "exit"] : [], zone.Events);
        Assert.Equal(isReported ? ["enter", "exit", "enter"] : [], own.Events);
        Assert.Equal(isReported ? 5 : 0, zone.Stays);
    }

    [Fact]
    public void Forces_act_for_one_step_and_blasts_fade_with_distance()
    {
        using Playtest game = Begin();
        Body[] balls = [.. new[] { 2.5f, -5.5f, 20f }.Select(x => Loose(new SphereCollider(), Vector3.Right * x, mass: 2f))];
        foreach (Body ball in balls)
        {
            ball.UsesGravity = false;
            ball.AddExplosionForce(1000f, Vector3.Zero, 10f);
            ball.AddTorque(Vector3.Up * 1e6f);
        }

        game.Step(5);
        // The blast fades linearly with the distance to the ball's surface. At x = 2.5 that is 2 m
        // of 10, leaving 800 of force, and 800 * 0.02 s / 2 kg gives 8. Five steps have run, so a
        // force that lasted would give 40.
        Assert.Equal([8f, -5f, 0f], balls.Select(ball => MathF.Round(ball.Velocity.X, 2)));
        Assert.Equal(balls[0].maxSpin, balls[0].Spin.Y, 0.5f);
    }

    [Fact]
    public void Bad_numbers_and_meddling_inside_a_contact_leave_the_world_sound()
    {
        using Playtest game = Begin();
        Floor();
        Body[] crates = [.. Enumerable.Range(0, 5).Select(i => Loose(new BoxCollider(), new Vector3(i * 2f, 1f, 0f)))];
        crates[0].Velocity = new Vector3(float.NaN);
        crates[0].AddForce(new Vector3(float.PositiveInfinity), Vector3.Zero);
        crates[0].Object.SetPose(new Vector3(float.NaN), new Quaternion(float.NaN, 0f, 0f, 0f));
        crates[1].Object.Position = new Vector3(1e30f);
        crates[2].Object.Add(new Feeler { Reaction = () => crates[2].Object.Remove() });
        crates[3].Object.Add(new Feeler { Reaction = () => (crates[3].Kinematic, crates[4].Object.Active) = (true, false) });
        // Directly below crate 0. At full size it would hold the crate at y = 1, so a resting
        // height of 0.5 shows that a block scaled to nothing carries nothing.
        Block(Vector3.Zero, Vector3.One, asMesh: true).Object.LocalScale = Vector3.Zero;

        game.Wait(3f);

        // The crate has fallen from its starting place at y = 1, so the bad values were refused
        // without stopping the body.
        AssertNear(new Vector3(0f, 0.5f, 0f), crates[0].Object.Position, 0.03f);
        Assert.False(Physics.AnyInSphere(new Vector3(4f, 0.5f, 0f), 0.2f));
    }

    [Fact]
    public void A_body_is_drawn_evenly_between_steps_and_keeps_its_true_way()
    {
        using Playtest game = Begin();
        Body body = Loose(new SphereCollider(), Vector3.Zero);
        (body.UsesGravity, body.Velocity) = (false, Vector3.Right * 10f);
        game.Step(2);
        List<float> drawn = [];
        for (int frame = 0; frame < 50; frame++)
            Engine.Frame(0.007f, () => drawn.Add(body.Object.Position.X));

        // Steps move the body 0.2 at a time, yet each frame of 7 ms must show 0.07 of progress.
        // Undrawn step positions would give jumps of 0 or 0.2.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal(0.07f, pair.Second - pair.First, 0.001f));
        // Outside the frame's callback the position is that of a whole step again, a multiple of
        // 0.2 from the start.
        Assert.Equal(0f, MathF.IEEERemainder(body.Object.Position.X, 10f * Step), 0.001f);
    }
}
