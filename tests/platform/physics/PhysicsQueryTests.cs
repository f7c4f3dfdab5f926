/*
 * Puts rays, swept balls, overlaps and closest-point questions to colliders, terrain and painted
 * trees, and checks the answers against distances known from the layout. Some tests step the game
 * so that the world knows a shape, then change its pose or layer and ask again with no step
 * between, which demands that queries see the present state. Others step after the change, where
 * only the later result matters. The last one listens to the reports about changes in scenery.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public class PhysicsQueryTests
{
    /// <summary>Each has its top one metre above its object.</summary>
    private static Collider Shape(string name) => name switch
    {
        "box" => new BoxCollider { Size = new Vector3(2f) },
        "sphere" => new SphereCollider { Radius = 1f },
        "capsule" => new CapsuleCollider(),
        "lying capsule" => new CapsuleCollider { Radius = 1f, Height = 4f, Axis = CapsuleAxis.X },
        _ => new MeshCollider { Mesh = BoxMesh(new Vector3(2f)), Convex = name == "hull" },
    };

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("lying capsule")]
    [InlineData("hull")]
    [InlineData("mesh")]
    public void Every_shape_answers_every_query_where_it_stands_this_frame(string name)
    {
        using Playtest game = Begin();
        Collider shape = At(Vector3.Zero).Add(Shape(name));
        game.Step();
        // Moved and enlarged after the only step, so the answers below must come from the new
        // pose. Scaled by two, the top is 2 m above the object.
        shape.Object.SetPose(FarAway, Quaternion.Euler(0f, 30f, 0f));
        shape.Object.LocalScale = new Vector3(2f);
        Vector3 top = FarAway + Vector3.Up * 2f;
        var down = new Ray(top + Vector3.Up * 5f, Vector3.Down);
        var found = new Collider[2];

        Assert.True(Physics.CastRay(down, float.PositiveInfinity, out RayHit hit));
        AssertNear(top, hit.Point);
        AssertNear(Vector3.Up, hit.Normal, 0.02f);
        // A triangle is named for the plain mesh only. The hull is built from the same mesh but
        // answers as a solid.
        Assert.Equal(name == "mesh", hit.Triangle >= 0);
        // The top is 5 m from the origin, so 4.9 falls short. The next two rays start inside and
        // on the top going up, and neither may hit.
        Assert.False(Physics.CastRay(down, 4.9f, out _));
        Assert.False(Physics.CastRay(new Ray(FarAway, Vector3.Up), 10f, out _));
        Assert.False(Physics.CastRay(new Ray(top, Vector3.Up), 10f, out _));

        Assert.True(Physics.CastSphere(down, 0.5f, float.PositiveInfinity, out hit));
        // The ball's centre stops its radius short of the top: 5 - 0.5.
        Assert.Equal(4.5f, hit.Distance, 0.002f);
        // Unlike a ray, a ball that already touches at its start reports a hit, at distance zero.
        Assert.True(Physics.CastSphere(new Ray(top, Vector3.Up), 0.5f, 1f, out hit));
        Assert.Equal(0f, hit.Distance);

        Assert.True(Physics.AnyInSphere(top + Vector3.Up * 0.49f, 0.5f));
        Assert.False(Physics.AnyInSphere(top + Vector3.Up * 0.51f, 0.5f));
        // The size is given as half extents. Tilted by 45 degrees the box reaches 0.71 down and
        // touches across the gap of 0.6, while upright it reaches only 0.5.
        Assert.Equal(1, Physics.OverlapBox(top + Vector3.Up * 0.6f, new Vector3(0.5f), Quaternion.Euler(45f, 0f, 0f), found));
        Assert.Equal(0, Physics.OverlapBox(top + Vector3.Up * 0.6f, new Vector3(0.5f), Quaternion.Identity, found));
        AssertNear(top, shape.ClosestPoint(down.Origin));

        List<Triangle> surface = [];
        shape.GetTriangles(shape.Bounds, surface);
        // The loose tolerance allows for round shapes, whose triangles only come near the true
        // surface.
        Assert.Equal(top.Y, surface.Max(triangle => triangle.Bounds.Max.Y), 0.15f);
    }

    [Fact]
    public void Casts_keep_the_nearest_hits_in_order_and_heed_their_filters()
    {
        using Playtest game = Begin();
        // Deliberately out of order. The front faces are at 7.5, 1.5, 5.5 and 3.5, and with room
        // for three hits it is the farthest that must be dropped.
        Collider[] row = [.. new[] { 8f, 2f, 6f, 4f }.Select(z => Block(new Vector3(0f, 0f, z), Vector3.One))];
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        var hits = new RayHit[3];

        Assert.Equal(3, Physics.CastRayAll(ray, 20f, hits));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(hit => hit.Distance));

        row[1].IsTrigger = true;
        row[3].Object.Layer = Layer.Named("Piece");
        // The block at 2 is now a trigger, the one at 4 is masked out and the one at 6 is ignored,
        // which leaves the one at 8.
        Physics.CastRay(ray, 20f, out RayHit first, Layer.Default, ignoring: row[2].Object);
        Assert.Same(row[0], first.Collider);
        Physics.CastRay(ray, 20f, out first, triggers: Triggers.Hit);
        Assert.Same(row[1], first.Collider);

        // What the test turns down is looked through, as is what the mask leaves out.
        Assert.True(Physics.CastSphere(ray, 0f, 20f, hit => hit.Collider != row[1], out first, triggers: Triggers.Hit));
        Assert.Same(row[3], first.Collider);
        // The ball would meet the blocks at 1.3, 3.3, 5.3 and 7.3. The mask drops the second and
        // the distance test the first, so the third wins.
        Assert.True(Physics.CastSphere(ray, 0.2f, 20f, hit => hit.Distance > 4f, out first, Layer.Default, Triggers.Hit));
        Assert.Same(row[2], first.Collider);
        Assert.False(Physics.CastSphere(ray, 0f, 20f, _ => false, out _, triggers: Triggers.Hit));

        // A line without length, a NaN origin and an infinite centre must all find nothing rather
        // than throw.
        Assert.False(Physics.CastLine(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(Physics.CastSphere(new Ray(new Vector3(float.NaN), Vector3.Up), 1f, 5f, out _));
        Assert.False(Physics.AnyInSphere(new Vector3(float.PositiveInfinity), 1f));
    }

    [Theory]
    [InlineData("block")]
    [InlineData("hit box")]
    public void A_query_finds_what_has_changed_layer_under_its_new_layer_alone(string kind)
    {
        using Playtest game = Begin();
        SceneObject figure = At(FarAway).Add(new ColliderGroup()).Object;
        Collider shape = kind == "hit box"
            ? At(Vector3.Up, parent: figure).Add(new BoxCollider { Size = new Vector3(0.5f) })
            : Block(FarAway + Vector3.Up, new Vector3(0.5f));
        var ray = new Ray(FarAway + new Vector3(0f, 1f, -5f), Vector3.Forward);
        var found = new Collider[2];
        // Lets the world take in the shape under its first layer. No step follows the changes
        // below, so an answer from an outdated layer would show.
        game.Step();

        (Layer piece, Layer hitbox) = (Layer.Named("Piece"), Layer.Named("Hitbox"));
        foreach (Layer layer in new[] { piece, hitbox, Layer.Default })
        {
            shape.Object.Layer = layer;
            foreach (Layer sought in new[] { piece, hitbox, Layer.Default })
            {
                Assert.Equal(layer == sought, Physics.CastRay(ray, 10f, out _, sought));
                Assert.Equal(layer == sought ? 1 : 0, Physics.OverlapSphere(FarAway + Vector3.Up, 0.5f, found, sought));
            }
        }
    }

    [Fact]
    public void Rays_and_balls_find_hilly_terrain_from_every_side_and_name_its_layer()
    {
        using Playtest game = Begin();
        TerrainCollider land = Land(FarAway, (x, z) => 3f * MathF.Sin(x / 5f) * MathF.Cos(z / 7f));
        land.data.Paint(5, 5, layer: 1, strength: 0.6f);

        for (int i = 0; i < 500; i++)
        {
            // Half of the rays go along the grid's own lines.
            Vector3 over = FarAway + new Vector3(Dice.Range(24, 40), 5f, Dice.Range(24, 40));
            // Even turns give multiples of 45 degrees: 2 gives 45 and 4 gives 90, so the diagonals
            // are covered too.
            float heading = i % 2 == 0 ? i * 22.5f : Dice.Range(0f, 360f);
            // Looking down at least 25 degrees from 5 m, over land no lower than -3, a ray travels
            // at most about 17 m sideways. It cannot leave the tile, so every one must hit.
            var ray = new Ray(over, Quaternion.Euler(Dice.Range(25f, 90f), heading, 0f) * Vector3.Forward);
            Assert.True(Physics.CastRay(ray, 100f, out RayHit hit));
            Assert.Equal(land.HeightAt(hit.Point), hit.Point.Y, 0.005f);
            // A ball whose centre is 0.3 before the ray's hit already touches that point, so it
            // has to stop there or sooner. The last 0.01 is slack.
            Assert.True(Physics.CastSphere(ray, 0.3f, 100f, out RayHit ball) && ball.Distance <= hit.Distance - 0.29f);
        }

        Assert.Equal("Grass", land.SurfaceAt(FarAway + new Vector3(10.4f, 0f, 9.7f)));
        // Only 2 m along from the painted spot the other layer still rules, so the stroke has not
        // spread.
        Assert.Equal("Sand", land.SurfaceAt(FarAway + new Vector3(12f, 0f, 10f)));
    }

    [Fact]
    public void Hiding_a_painted_tree_takes_its_trunk_and_leaves_the_data_alone()
    {
        using Playtest game = Begin();
        var data = new TerrainData { treeKinds = [new() { mesh = BoxMesh(Vector3.One), trunkRadius = 0.5f }] };
        data.Plant(new PaintedTree(0, new Vector3(5f, 0f, 5f)));
        Terrain terrain = At(FarAway).Add(new Terrain { data = data });
        game.Step();
        Assert.True(Physics.AnyInSphere(FarAway + new Vector3(5f, 2f, 5f), 0.1f));

        terrain.HideTree(0);
        game.Step();
        Assert.False(Physics.AnyInSphere(FarAway + new Vector3(5f, 2f, 5f), 0.1f));
        // The terrain component keeps track of what is hidden, and data that others may share
        // stays as it was.
        Assert.True(data.Trees[0].IsShown);
    }

    [Fact]
    public void Scenery_reports_coming_moving_and_going_but_bodies_do_not()
    {
        using Playtest game = Begin();
        List<float> places = [];
        // Subscribed before the door exists, so that its arrival is heard. Coming reports 1, the
        // move reports the old place 1 and the new place 5, and going reports 5. The loose ball
        // adds nothing.
        Physics.FixedColliderChanged += (_, bounds) => places.Add(bounds.Centre.X);
        Collider door = Block(Vector3.Right, Vector3.One);
        Loose(new SphereCollider(), Vector3.Up * 50f);
        game.Step(3);
        door.Object.Position = Vector3.Right * 5f;
        game.Step(3);
        door.Object.Remove();
        game.Step(3);

        Assert.Equal([1f, 1f, 5f, 5f], places);
    }
}
