/*
 * Checks which models, ground and lamps a view plan takes in, and how it groups them into draws.
 * Most tests stage a camera at the origin looking along z, place squares or walls with TestMeshes,
 * and count instances through Plan and CopiesInView. Each call to Plan prepares a new plan from
 * the main camera as it stands, so a test can change the scene and count again. The later tests
 * look inside the plan, at its batches, lamp masks and terrain patches.
 */
using static Corvanth.Tests.TestMeshes;

namespace Corvanth.Tests;

public sealed class ViewTests
{
    private const string Eye = "Eye: { Camera: { mask: [Default] } }";

    private static ViewPlan Plan() => new ViewPlan().Prepare(Camera.Main!, Camera.Main!.Lens);

    private static int CopiesInView() => Plan().Models.Instances.Length;

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void Screen_points_rays_and_the_projection_agree(string orthographic)
    {
        using var game = Playtest.Stage(
            $"Eye: {{ at: [5, 20, 9], turn: [20, 130, 5], Camera: {{ orthographic: {orthographic} }} }}");
        var camera = game.Find<Camera>();
        // The point lies 3 to the right, 1 up and 12 ahead of the camera, so it must fall right of
        // and above the middle of a screen 1280 wide, at depth 12.
        Vector3 upAndRight = camera.Object.ToWorldPoint(new Vector3(3, 1, 12));

        Vector3 screen = camera.WorldToScreen(upAndRight);
        Vector4 clip = Vector4.Transform(upAndRight, camera.Lens.ViewProjection);
        Ray ray = camera.ScreenToRay(screen.AsVector2());

        Assert.True(screen is { X: > 640, Y: > 360 });
        Assert.Equal(12, screen.Z, 0.001f);
        Assert.Equal(screen.X, (clip.X / clip.W + 1) * 640, 0.05f);
        // Casting back through the screen point must meet the same world point again, in
        // perspective and orthographic views alike.
        Assert.Equal(0, Vector3.Distance(ray.At(Vector3.Distance(ray.Origin, upAndRight)), upAndRight), 0.001f);
    }

    /// <summary>
    /// The square is 2 m wide, so at x = 21.3 its near edge is at 20.3, just within the view, and
    /// at 25 it is wholly out.
    /// </summary>
    [Theory]
    [InlineData(0, 20, true)]
    [InlineData(0, -20, false)]   // behind
    [InlineData(21.3f, 20, true)] // its middle is outside the view, but not its edge
    [InlineData(25, 20, false)]
    [InlineData(0, 500, false)]   // too small to make out
    public void Only_what_can_be_seen_is_drawn(float x, float z, bool drawn)
    {
        using var game = Playtest.Stage(Eye);
        Show(Square(), new Vector3(x, 0, z));

        Assert.Equal(drawn ? 1 : 0, CopiesInView());
    }

    /// <summary>
    /// From the origin, the wall's half width of 2 m at z = 10 covers about 4 m at z = 20. The
    /// square reaches 1 m either side of its middle: to 3.5 m in the second case, hidden, and to
    /// 4.5 m in the third, seen.
    /// </summary>
    [Theory]
    [InlineData(0, 20, false)]
    [InlineData(2.5f, 20, false)]
    [InlineData(3.5f, 20, true)]  // it peeks out beside the wall
    [InlineData(0, 5, true)]      // in front
    [InlineData(0, 10.05f, true)] // within the wall, nearer than its far side
    public void What_a_wall_hides_wholly_is_left_out(float x, float z, bool drawn)
    {
        using var game = Playtest.Stage(Eye, "kind: Mesh\nWall: { box: [4, 4, 0.2] }");
        Show(Content.Get<Mesh>("Wall"), new Vector3(0, 0, 10));
        Show(Square(), new Vector3(x, 0, z)).Object.LocalScale = new Vector3(1, 0.5f, 1);

        // The wall itself is one of the copies counted.
        Assert.Equal(drawn ? 2 : 1, CopiesInView());
    }

    [Fact]
    public void Walls_that_meet_hide_together_but_glass_and_a_mirror_hide_nothing()
    {
        using var game = Playtest.Stage(Eye, "kind: Mesh\nHalf: { box: [2, 4, 0.2] }");
        Model left = Show(Content.Get<Mesh>("Half"), new Vector3(-1, 0, 10));
        Show(Content.Get<Mesh>("Half"), new Vector3(1, 0, 10));
        // The square spans the seam, so neither half hides it alone; two copies means that they
        // hid it together.
        Show(Square(), new Vector3(0, 0, 20)).Object.LocalScale = new Vector3(1, 0.5f, 1);
        Assert.Equal(2, CopiesInView());

        left.Tint = Colour.White with { A = 0.5f };
        Assert.Equal(3, CopiesInView());

        // The tint goes back first, so that the mirrored view alone explains the third copy.
        left.Tint = Colour.White;
        Assert.Equal(3, new ViewPlan().Prepare(Camera.Main!, Camera.Main!.Lens, isMirrored: true).Models.Instances.Length);
    }

    /// <summary>
    /// From an eye at 2 m, a ridge 10 m high beginning 40 m away hides up to about 2 + 8 × 130 / 40
    /// = 28 m at the square's distance. A square centred at 30 m reaches down to 29 and clears it.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, false, false)]  // behind the ridge, and the ground beyond it with it
    [InlineData(30f, 2f, true, false)]  // standing higher than the ridge hides
    [InlineData(0f, 20f, true, true)]   // seen from above the ridge
    [InlineData(0f, -1f, true, true)]   // from under the ground, the land hides nothing
    public void What_stands_wholly_behind_a_hill_is_left_out(float height, float eyeHeight, bool drawn, bool groundBeyond)
    {
        using var game = Playtest.Stage($"Eye: {{ at: [100, {eyeHeight}, 20], Camera: {{ mask: [Default] }} }}");
        var data = new TerrainData { size = 200, cells = 100 };
        data.SetHeights((x, z) => z is > 60 and < 80 ? 10 : 0);
        SceneObject.Create("Land").Add(new Terrain { data = data });
        Show(Square(), new Vector3(100, height, 150));

        ViewPlan plan = Plan();

        Assert.Equal(drawn ? 1 : 0, plan.Models.Instances.Length);
        // Looks for any patch lying wholly beyond the ridge.
        Assert.Equal(groundBeyond, plan.Ground.Exists(placed => placed.Patch.Bounds.Min.Z > 100));
    }

    [Fact]
    public void Fog_hides_what_is_far_off_but_not_an_aircraft_overhead()
    {
        using var game = Playtest.Stage($"{Eye}\nAir: {{ Atmosphere: {{ fogDensity: 0.008 }} }}");
        SceneObject plane = Show(Square(), new Vector3(0, 0, 500)).Object;
        plane.LocalScale = new Vector3(10);
        Assert.Equal(0, CopiesInView());

        // Now about 510 m away, farther than before, and yet drawn: neither distance nor size
        // alone had hidden it, but fog near the ground.
        plane.Position = new Vector3(0, 500, 100);
        game.Find("Eye").LookAt(plane.Position);
        Assert.Equal(1, CopiesInView());
    }

    [Fact]
    public void The_view_follows_models_that_move_hide_change_layer_and_go()
    {
        using var game = Playtest.Stage($"{Eye}\nCart: {{}}");
        Model model = Show(Square(), new Vector3(0, 0, -200));
        // Keeping its world pose, the model stays at z = -200 under the cart, so moving the cart
        // to 220 brings it to 20, in front of the eye.
        model.Object.SetParent(game.Find("Cart"), keepWorldPose: true);
        (Action Change, int Copies)[] story =
        [
            (() => { }, 0),
            (() => game.Find("Cart").Position = new Vector3(0, 0, 220), 1),
            (() => model.Enabled = false, 0),
            (() => model.Enabled = true, 1),
            (() => model.DrawDistance = 15, 0),
            (() => GraphicsSettings.Current.Level = 3, 1),
            (() => model.Object.Layer = Layer.Named("Pickup"), 0),
            (() => Camera.Main!.mask = LayerMask.All, 1),
            (() => model.Object.Remove(), 0),
        ];

        // The turns build on one another, so their order matters: a draw distance of 15 hides the
        // model at 20 m until the higher graphics level stretches it, and the Pickup layer is
        // unseen until the mask takes in all layers.
        Assert.All(story, turn =>
        {
            turn.Change();
            game.Step();
            Assert.Equal(turn.Copies, CopiesInView());
        });
    }

    /// <summary>
    /// A drawable marked IsKept is passed over by Collect when unkept is true. Moving near clears
    /// its mark without being asked, so it stays in the expected sets from then on, while far comes
    /// and goes with its own flag.
    /// </summary>
    [Fact]
    public void What_is_kept_drawn_can_be_passed_over_until_it_moves_or_is_let_go()
    {
        using var game = Playtest.Stage(Eye);
        Model near = Show(Square(), new Vector3(0, 0, 10)), far = Show(Square(), new Vector3(0, 0, 200));
        game.Step();
        (Action Change, Model[] Unkept)[] story =
        [
            (() => { }, [near, far]),
            (() => near.Drawable.IsKept = far.Drawable.IsKept = true, []),
            (() => near.Object.Position = new Vector3(0, 0, 150), [near]),
            (() => far.Drawable.IsKept = false, [near, far]),
            (() => far.Drawable.IsKept = true, [near]),
            (() => far.Object.Remove(), [near]),
        ];

        Assert.All(story, turn =>
        {
            turn.Change();
            game.Step();
            List<Drawable> seen = [];
            Engine.Get<ModelIndex>().Collect(ViewPlan.SightOf(Camera.Main!, Camera.Main!.Lens), seen, unkept: true);
            // Compared as sets, since the order in which the index collects is no part of the
            // promise.
            Assert.Equal(turn.Unkept.Select(model => model.Drawable).ToHashSet(), seen.ToHashSet());
        });
    }

    [Fact]
    public void Copies_share_one_draw_whatever_they_wear_until_one_turns_translucent()
    {
        using var game = Playtest.Stage(Eye);
        Mesh square = Square();
        Model[] models = [.. Enumerable.Range(1, 40).Select(row => Show(square, new Vector3(0, 0, row * 5)))];
        var painted = models[0].Material = new Material { colour = Colour.Red };
        // One red copy among the white ones must not split the draw.
        Assert.Equal(1, Plan().Draws);

        // Swaps twice in a row, so that restoring must go back to the material set before the
        // first swap, not to the one in between.
        models[0].SwapMaterial(new Material());
        models[0].SwapMaterial(new Material { colour = Colour.Green with { A = 0.5f } });
        Assert.Equal((39, 1), (Plan().Models.Solid[0].Count, Plan().Models.Translucent[0].Count));

        models[0].RestoreMaterial();
        Assert.Same(painted, models[0].Material);
    }

    /// <summary>
    /// The lamps stand at z = 0, 12, 24 and so on to 60, and the setting admits the two nearest the
    /// eye. The square at 14 is within 8 m of the second alone, hence the mask 0b10. The one at 48
    /// stands at a lamp that wasn't chosen, so its mask is 0.
    /// </summary>
    [Fact]
    public void Only_the_nearest_lamps_light_and_only_what_they_reach()
    {
        using var game = Playtest.Stage(
            $"{Eye}\nRow: {{ children: {{ Lamp: {{ repeat: {{ count: 6, step: [0, 0, 12] }}, Light: {{ range: 8 }} }} }} }}");
        GraphicsSettings.Current.Lamps = 2;
        Mesh square = Square();
        Show(square, new Vector3(0, 0, 14));
        Show(square, new Vector3(0, 0, 48));

        ViewPlan plan = Plan();

        // Copies of one mesh go apart, so that the one in the dark isn't lit at the price of the other.
        Assert.Equal(2, plan.Lamps.Count);
        Assert.Equal([(0b10, 1), (0, 1)], plan.Models.Solid.Select(batch => (batch.Lamps, batch.Count)));
    }

    /// <summary>
    /// The beam spreads 30 degrees either side of z. At z = 13 it is 0.58 m wide from its axis and
    /// the square's edge is at 2, outside; at z = 14 it is 1.15 m and the edge is at 1, inside. The
    /// square at 11.5 is behind the lamp but close enough to surround it.
    /// </summary>
    [Theory]
    [InlineData(0f, 14.5f, true)] // ahead, in the beam
    [InlineData(0f, 9f, false)] // behind the lamp
    [InlineData(3f, 13f, false)] // to the side, well outside the rim
    [InlineData(2f, 14f, true)] // its centre outside the rim, its edge inside
    [InlineData(0f, 11.5f, true)] // round the lamp itself
    public void A_spot_lights_only_what_reaches_into_its_cone(float x, float z, bool lit)
    {
        using var game = Playtest.Stage($"{Eye}\nLamp: {{ at: [0, 0, 12], Light: {{ kind: Spot, range: 8, spotAngle: 60 }} }}");
        Show(Square(), new Vector3(x, 0, z));

        Assert.Equal(lit ? 1 : 0, Plan().Models.Solid.Single().Lamps);
    }

    [Fact]
    public void Lamps_are_worked_out_at_the_corners_only_of_what_is_small_beside_its_distance_from_them()
    {
        using var game = Playtest.Stage($"{Eye}\nLamp: {{ at: [0, 0, 12], Light: {{ range: 8 }} }}");
        Mesh square = Square();
        Show(square, new Vector3(0, 0, 14.5f));
        // At a twentieth of its size the square is 0.1 m wide and some 3.2 m from the lamp; the
        // next has the same size but is only 0.2 m away.
        Show(square, new Vector3(2, 0, 14.5f)).Object.LocalScale = new Vector3(0.05f);
        Show(square, new Vector3(0, 0.2f, 12f)).Object.LocalScale = new Vector3(0.05f); // about the lamp itself

        // The large square near by and the small one at the lamp are lit for each pixel; the small one beside it is not.
        var batches = Plan().Models.Solid.Select(batch => (batch.Lamps, batch.LampsAtCorners, batch.Count));
        Assert.Equal([(1, false, 2), (1, true, 1)], batches.OrderBy(batch => batch.LampsAtCorners));
    }

    /// <summary>
    /// The second square is 18 m from a lamp that reaches 8, so it is unlit, yet joins the draw of
    /// the corner-lit one. The batch's mask covers both, so each copy carries its own in Finish.W:
    /// 1 for the near one, 0 for the far one.
    /// </summary>
    [Fact]
    public void Copies_lit_at_their_corners_share_a_draw_with_those_in_the_dark_and_each_knows_its_own_lamps()
    {
        using var game = Playtest.Stage($"{Eye}\nLamp: {{ at: [0, 0, 12], Light: {{ range: 8 }} }}");
        Mesh square = Square();
        Show(square, new Vector3(2, 0, 14.5f)).Object.LocalScale = new Vector3(0.05f);
        Show(square, new Vector3(0, 0, 30f));

        ViewPlan plan = Plan();
        Batch batch = Assert.Single(plan.Models.Solid);
        Assert.Equal((1, true, 2), (batch.Lamps, batch.LampsAtCorners, batch.Count));
        // Sorting by Z.W puts the copy at 14.5 before the one at 30.
        Assert.Equal([1f, 0f], plan.Models.Instances.ToArray().OrderBy(copy => copy.Z.W).Select(copy => copy.Finish.W));
    }

    [Theory]
    [InlineData(128)]
    [InlineData(100)] // not a whole number of patches
    public void Terrain_is_covered_once_and_finest_underfoot_and_hidden_plants_go(int cells)
    {
        // Standing at the land's corner and looking along its diagonal, the eye has the whole
        // square in view, so the area can be checked against all of it.
        using var game = Playtest.Stage("Eye: { at: [0, 3, 0], turn: [10, 45, 0], Camera: { fieldOfView: 70 } }");
        var data = new TerrainData { size = 200, cells = cells, treeKinds = [new TreeKind { mesh = Square() }] };
        for (var i = 0; i < 3; i++)
            data.Plant(new PaintedTree(0, new Vector3(20 + 2 * i, 0, 20)));
        Terrain terrain = SceneObject.Create("Land").Add(new Terrain { data = data });

        List<TerrainPatch> patches = Plan().Ground.ConvertAll(placed => placed.Patch);
        // Half the upward part of each cross product is a triangle's area seen from above; gaps
        // lower the sum and overlaps raise it.
        float area = patches.SelectMany(patch => patch.Triangles.Vertices.Chunk(3))
            .Sum(corner => Vector3.Cross(corner[1].Position - corner[0].Position, corner[2].Position - corner[0].Position).Y / 2);

        Assert.Equal(200 * 200, area, 5f);
        // The first patch, underfoot, has the finest grain, 16 cells a side. At 128 cells that
        // grain would need 64 patches, so fewer than 20 shows that farther ground is coarser.
        Assert.Equal(16 * data.CellSize, patches[0].Bounds.Size.X, 0.01f);
        Assert.True(patches.Count < 20);
        Assert.Equal(3, CopiesInView());

        // Only the trees that changed are looked at again, wherever they are in the list.
        PaintedTree last = terrain.Trees[2];
        terrain.HideTree(1);
        terrain.HideTree(2);
        Assert.Equal(1, CopiesInView());
        terrain.SetTree(2, last);
        Assert.Equal(2, CopiesInView());
        terrain.HideTree(0);
        Assert.Equal(1, CopiesInView());
    }

    [Fact]
    public void Ground_left_far_behind_hands_on_its_triangles_but_ground_only_out_of_sight_keeps_them()
    {
        using var game = Playtest.Stage("Eye: { at: [30, 3, 30], turn: [10, 45, 0], Camera: { fieldOfView: 70 } }");
        SceneObject.Create("Land").Add(new Terrain { data = new TerrainData { size = 400, cells = 256 } });
        TerrainPatch underfoot = Plan().Ground[0].Patch;
        MeshLevel triangles = underfoot.Triangles;

        // Steps at least 121 frames and then on to a multiple of 32, up to 31 more, before
        // planning again, so that the outcome doesn't depend on the frame the test began at.
        void UnusedForAWhile()
        {
            game.Step(121);
            while (Clock.Frame % 32 != 0)
                game.Step();
            Plan();
        }

        // Looking the other way, the eye would draw it just so again on turning back.
        game.Find("Eye").LookAt(new Vector3(-100, 0, -100));
        UnusedForAWhile();
        // Compares references: the very same triangles must still be there, not equal ones built
        // again.
        Assert.Same(triangles, underfoot.Triangles);

        // From the opposite corner the old patch is some 500 m off. The eye looks back towards it,
        // so distance, not being out of sight, is what makes it give up its triangles.
        game.Find("Eye").Position = new Vector3(390, 3, 390);
        game.Find("Eye").LookAt(new Vector3(30, 0, 30));
        UnusedForAWhile();
        Assert.NotSame(triangles, underfoot.Triangles);
    }
}
