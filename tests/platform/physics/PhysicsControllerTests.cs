/*
 * Walks a capsule controller over steps, slopes, corners, stairs, hills and random clutter, and
 * checks where it gets to and whether it kept to the ground. All walking goes through Walker,
 * which supplies gravity and jumps, calls Move and then steps the game once. The ground has to be
 * built before the Walker, because its constructor already walks on the spot until it has settled.
 * StepsInAir counts from that moment on, over all later walks.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public class PhysicsControllerTests
{
    [Theory]
    [InlineData(0.3f, 4f, false, true)]
    [InlineData(0.3f, 0.5f, true, true)]
    [InlineData(0.3f, 7f, true, true)]
    [InlineData(0.45f, 7f, false, false)]
    [InlineData(0.45f, 0.5f, true, false)]
    public void It_climbs_low_steps_only(float height, float speed, bool asMesh, bool climbs)
    {
        using Playtest game = Begin();
        Floor(top: FarAway);
        // The block's front face is 1 m ahead and its top is at the given height.
        Block(FarAway + new Vector3(0f, height / 2f, 11f), new Vector3(40f, height, 20f), asMesh: asMesh);
        var walker = new Walker(game, FarAway);

        // Speed cancels out: every case covers about 2.5 m forwards, 1.5 m past the face, so only
        // the pace at the step differs.
        walker.Walk(new Vector3(0.3f, 0f, 1f) * speed, 2.5f / speed);

        Assert.Equal(climbs ? height : 0f, walker.Position.Y - FarAway.Y, 0.03f);
        Assert.Equal(0, walker.StepsInAir);
    }

    [Theory]
    [InlineData(45f, false, true)]
    [InlineData(45f, true, true)]
    [InlineData(60f, false, false)]
    [InlineData(60f, true, false)]
    public void It_climbs_gentle_slopes_only_even_by_jumping(float degrees, bool onTerrain, bool climbs)
    {
        using Playtest game = Begin();
        float gradient = MathF.Tan(degrees * Maths.DegreesToRadians);
        // Both kinds of slope begin at z = 2: the land starts at -30 and rises from its own 32,
        // and the slab is tilted about a centre placed there.
        Land(new Vector3(-32f, 0f, -30f), (_, z) => onTerrain ? Math.Max(0f, z - 32f) * gradient : 0f);
        if (!onTerrain)
            Block(Vector3.Forward * 2f, new Vector3(60f, 0.01f, 80f), new Vector3(-degrees, 0f, 0f));
        var walker = new Walker(game, Vector3.Zero);

        walker.Walk(Vector3.Forward * 4f, 2f);
        // At 4 m/s for 2 s the walker reaches z = 8, which is 6 m along the slope's base and so 6
        // m up at 45 degrees. On the steep one it must stay at the foot.
        Assert.InRange(walker.Position.Y, climbs ? 5.5f : 0f, climbs ? 6.5f : 0.1f);
        walker.Walk(Vector3.Forward * 4f, 3f, jumping: true);
        walker.Walk(Vector3.Zero, 1.5f);

        // Taken after 1.5 s without input, so that jumps have ended and only creeping down the
        // slope could still move it.
        Vector3 stood = walker.Position;
        walker.Walk(Vector3.Zero, 1f);
        AssertNear(stood, walker.Position);
        Assert.Equal(climbs, stood.Y > 0.1f);
    }

    [Theory]
    [InlineData(90f, false)]
    [InlineData(40f, true)]
    [InlineData(130f, false)]
    public void It_slides_along_a_wall_and_stands_still_in_the_corner(float corner, bool asMesh)
    {
        using Playtest game = Begin();
        Floor(Ground.Terrain, FarAway);
        // Eight panels of 2 m make one wall from z = -3 to 13, with joints that the slide must not
        // catch on.
        for (int panel = 0; panel < 8; panel++)
            Block(FarAway + new Vector3(1f, 1.5f, panel * 2f - 2f), new Vector3(0.2f, 3f, 2f), asMesh: asMesh);
        Block(FarAway + new Vector3(1f, 1.5f, 10f), new Vector3(0.2f, 3f, 12f), Vector3.Up * corner, asMesh);
        var walker = new Walker(game, FarAway);
        var push = new Vector3(4f, 0f, 4f);

        walker.Walk(push, 1.5f);
        // Only the push into the wall is lost. The part along it, 4 m/s for 1.5 s, arrives in full
        // as 6 m.
        Assert.Equal(6f, walker.Position.Z - FarAway.Z, 0.05f);
        walker.Walk(push, 2f);
        Vector3 stood = walker.Position;
        for (int step = 0; step < 50; step++)
        {
            // Checked after every single step, since trembling in the corner could average out
            // over a longer walk.
            walker.Walk(push, Step);
            AssertNear(stood, walker.Position, 0.001f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_runs_up_and_down_stairs_without_leaving_them(bool asMesh)
    {
        using Playtest game = Begin();
        Floor();
        // Stair n has its top at 0.2 * n and its front at 0.7 + 0.27 * n, so the twelfth reaches
        // 2.4 at z = 3.94. The walker stands 0.02 above whatever carries it, hence 2.42 and 0.02
        // below.
        for (int stair = 1; stair <= 12; stair++)
            Block(new Vector3(0f, stair * 0.2f - 0.1f, 5.7f + stair * 0.27f), new Vector3(2f, 0.2f, 10f), asMesh: asMesh);
        var walker = new Walker(game, Vector3.Zero);

        walker.Walk(Vector3.Forward * 7f, 1f);
        AssertNear(new Vector3(0f, 2.42f, 7f), walker.Position, 0.3f);
        walker.Walk(Vector3.Back * 7f, 1f);

        Assert.Equal(0.02f, walker.Position.Y, 0.01f);
        Assert.Equal(0, walker.StepsInAir);
    }

    [Fact]
    public void It_crosses_hills_and_tile_seams_at_full_pace_and_climbs_out_if_buried()
    {
        using Playtest game = Begin();
        // Adding the offset to x makes the second tile carry on the first one's curve, so heights
        // agree at the seam.
        foreach (float offset in new[] { 0f, 64f })
            Land(FarAway + Vector3.Right * offset, (x, z) => 2f * MathF.Sin((x + offset) / 6f) + MathF.Cos(z / 4f));
        // The land is about 2 m high here, so the walker starts 3 m under it. The start is read
        // only once the constructor's settling has brought it out.
        var walker = new Walker(game, FarAway + new Vector3(44f, -1f, 20f));
        Vector3 start = walker.Position;

        walker.Walk(new Vector3(7f, 0f, 1f), 6f);

        AssertNear(new Vector3(42f, 0f, 6f), (walker.Position - start).Flat, 0.1f);
        Assert.Equal(0, walker.StepsInAir);
    }

    [Fact]
    public void Ten_minutes_of_running_and_jumping_never_end_inside_or_under_anything()
    {
        using Playtest game = Begin();
        Floor(Ground.Terrain, FarAway);
        List<BoxCollider> insides = [];
        for (int i = 0; i < 90; i++)
        {
            Vector3 centre = FarAway + new Vector3(Dice.Range(-12f, 12f), Dice.Range(0f, 2.2f), Dice.Range(-12f, 12f));
            var size = new Vector3(Dice.Range(0.1f, 3f), Dice.Range(0.1f, 2f), Dice.Range(0.1f, 3f));
            var turn = new Vector3(i % 3 == 0 ? Dice.Range(0f, 90f) : 0f, Dice.Range(0f, 360f), 0f);
            SceneObject block = Block(centre, size, turn, asMesh: i % 2 == 0).Object;
            // A switched-off twin of each block blocks nothing but still answers ClosestPoint,
            // which tells whether a point is inside, for mesh blocks too.
            insides.Add(block.Add(new BoxCollider { Size = size, Enabled = false }));
        }

        var walker = new Walker(game, FarAway + Vector3.Up * 6f);
        var found = new Collider[1];
        float covered = 0f;
        // 1200 turns of 25 steps at 0.02 s make the ten minutes.
        for (int turn = 0; turn < 1200; turn++)
        {
            // The pull home grows with distance and equals the random heading at 14 m, which keeps
            // the walker among the blocks.
            Vector3 homewards = (FarAway - walker.Position).Flat / 14f;
            Vector3 heading = Quaternion.Euler(0f, Dice.Range(0f, 360f), 0f) * Vector3.Forward + homewards;
            for (int step = 0; step < 25; step++)
            {
                walker.Walk(heading.Normalized * 7f, Step, jumping: turn % 3 == 0);
                // Counts the speed really achieved, so a walker that is stuck cannot pass. The
                // most possible is 4200 m.
                covered += walker.Controller.Velocity.Flat.Length() * Step;
                Assert.True(walker.Position.Y > FarAway.Y);
                // Three balls cover the capsule from foot to 1.8 m. The mask leaves out the walker
                // itself, which is on the Player layer.
                foreach (float height in new[] { 0.35f, 0.9f, 1.45f })
                    Assert.Equal(0, Physics.OverlapSphere(walker.Position + Vector3.Up * height, 0.35f, found, Layer.Default));
            }

            Vector3 middle = walker.Position + Vector3.Up * 0.9f;
            Assert.DoesNotContain(insides, box => box.ClosestPoint(middle) == middle);
        }

        Assert.True(covered > 2000f, $"It got only {covered} m.");
    }

    /// <summary>Walks a controller as a game would, with gravity of its own.</summary>
    private sealed class Walker
    {
        private readonly Playtest _game;
        private float _rising;

        public Walker(Playtest game, Vector3 start)
        {
            _game = game;
            Controller = At(start).Add(new CapsuleController());
            Controller.Object.Layer = Layer.Named("Player");
            Walk(Vector3.Zero, 1.5f);
            // The fall onto the ground is not part of any test's count.
            StepsInAir = 0;
        }

        public CapsuleController Controller { get; }
        public Vector3 Position => Controller.Object.Position;
        public int StepsInAir { get; private set; }

        public void Walk(Vector3 velocity, float seconds, bool jumping = false)
        {
            for (int step = 0; step < Maths.RoundToInt(seconds / Step); step++)
            {
                // In the air it loses 0.3 m/s per step. On the ground it is pressed down at 1.5 so
                // that it follows falling ground, or leaves at 6, which rises about 1.2 m.
                _rising = !Controller.IsGrounded ? _rising - 15f * Step : jumping ? 6f : -1.5f;
                Controller.Move((velocity + Vector3.Up * _rising) * Step);
                StepsInAir += Controller.IsGrounded ? 0 : 1;
                _game.Step();
            }
        }
    }
}
