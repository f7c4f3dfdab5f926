/*
 * Stages small scenes, or the shipped coast, in a window of 640 by 360 and checks the pictures
 * that come back. A test either looks up the pixel where a point in the world should appear,
 * through At, or compares two whole pictures, through Differ. Colours are mostly tested against
 * loose bounds, since light and blending shift them, while Differ notices a change in any pixel.
 */
using Corvanth.Desktop;
using static Corvanth.Tests.TestMeshes;

namespace Corvanth.Tests;

/// <summary>These draw in a real, small window and look at its pixels.</summary>
public sealed class RendererTests
{
    private const int Width = 640, Height = 360;

    /// <summary>
    /// Runs before each test, so without a display they are all skipped rather than failed.
    /// </summary>
    public RendererTests() => Assert.SkipUnless(GameWindow.HasDisplay, "There is no display.");

    private static Playtest Stage(string children) =>
        Playtest.Stage(children, adjust: options => options with { WindowSize = (Width, Height) });

    /// <summary>
    /// Viewport heights count up from the bottom and picture rows down from the top, hence the
    /// flip: 0.75 in a picture of 360 rows is row 90. The point must be in view of the main camera.
    /// </summary>
    private static Colour At(Snapshot picture, Vector3 point)
    {
        Vector3 place = Camera.Main!.WorldToViewport(point);
        return picture[(int)(place.X * picture.Width), (int)((1 - place.Y) * picture.Height)];
    }

    private static bool Differ(Snapshot a, Snapshot b) => !a.Pixels.AsSpan().SequenceEqual(b.Pixels);

    [Fact]
    public void Things_show_where_the_camera_says_with_overlays_in_front_and_outlines_round_them()
    {
        // Arms sees only the layer "Pickup" and draws over what Eye has drawn.
        using var game = Stage("""
            Arms: { Camera: { mask: [Pickup], backdrop: Overlay, depth: 1 } }
            Eye: { Camera: { mask: [Default], backdrop: Colour } }
            """);
        Vector3 right = new(3, 1, 6), left = new(-3, 1, 6);
        Show(Square(Colour.Red), right).Object.Add(new Outline { colour = Colour.Blue, width = 8 });
        // A negative scale turns the corners the other way round, and the square must still be
        // seen from the front.
        Show(Square(Colour.Red), left).Object.LocalScale = new Vector3(-1, 1, 1);
        // Three times as far along the same line from the origin, so it falls on the same pixel
        // but behind the red square. Green can show there only if the overlay ignores that depth.
        Show(Square(Colour.Green), right * 3).Object.Layer = Layer.Named("Pickup");

        Snapshot picture = game.Picture();

        Assert.True(At(picture, right) is { R: < 0.1f, G: > 0.4f });
        Assert.True(At(picture, left) is { R: > 0.4f, G: < 0.1f });
        // Just beyond the square's top edge: the outlined square has blue here, the other has the
        // bare backdrop.
        Assert.Equal(Colour.Blue, At(picture, right + Vector3.Up * 1.04f));
        Assert.Equal(Colour.Black, At(picture, left + Vector3.Up * 1.04f));
    }

    [Fact]
    public void Each_triangle_keeps_its_own_colour_beside_neighbours_that_share_its_corners_and_fades_still_run_from_each_corners_own_colour_and_shade()
    {
        using var game = Stage("Eye: { Camera: { backdrop: Colour, studioLight: true } }");
        var (a, b, c) = (new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(0, 1, 0));
        var (d, e) = (new Vector3(0, -1, 0), new Vector3(1, 0, 0));
        // The red triangles leave their colour at a, c and d, which the green one uses again; none
        // of it may leak into the other.
        var shared = new MeshBuilder { Colour = Colour.Red };
        shared.Triangle(a, b, c);
        shared.Triangle(d, c, e);
        shared.Colour = Colour.Green;
        shared.Triangle(a, c, d); // every corner of it is already a corner of a red one
        var fade = new MeshBuilder();
        var (topRight, bottomRight) = (new Vector3(1, 1, 0), new Vector3(1, -1, 0));
        fade.Triangle(a, b, topRight, Colour.Red, Colour.Green, Colour.Green);
        // Shares the diagonal from a to topRight with the triangle before, but gives a another
        // colour.
        fade.Triangle(a, topRight, bottomRight, Colour.Blue, Colour.Green, Colour.Red); // a is red in the other
        var shaded = new MeshBuilder(); // one fade over two faces, the second in shade: they share its places
        var (red, orange) = (new Colour(1, 0, 0), new Colour(1, 0.6f, 0));
        shaded.Triangle(a, b, c, red, orange, orange);
        shaded.Triangle(a, c, d, red * 0.5f, orange * 0.5f, orange * 0.5f);
        Vector3 left = new(-1.2f, 1.2f, 5), right = new(1.4f, 1.2f, 5), below = new(0.2f, -1.3f, 5);
        Show(shared.ToMesh(), left);
        Show(fade.ToMesh(), right);
        Show(shaded.ToMesh(), below);

        Snapshot picture = game.Picture();
        // A third of the sum of three corners is the middle of their triangle, well away from the
        // edges.
        var (lit, inShade) = (At(picture, below + (a + b + c) / 3), At(picture, below + (a + c + d) / 3));
        Assert.True(lit is { R: > 0.6f, G: > 0.2f, B: < 0.1f }, $"{lit}");
        // The corners of the second face have half the colour of the first, so the ratio should be
        // near 0.5.
        Assert.InRange(inShade.R / lit.R, 0.4f, 0.6f);
        Assert.InRange(inShade.G / lit.G, 0.35f, 0.65f);

        Assert.True(At(picture, left + (a + b + c) / 3) is { R: > 0.4f, G: < 0.1f });
        Assert.True(At(picture, left + (a + c + d) / 3) is { R: < 0.1f, G: > 0.4f });
        // Close to the shared diagonal but inside the first triangle: about 0.45 red and 0.55
        // green, with none of the blue that a has in the other.
        Assert.True(At(picture, right + a * 0.45f + topRight * 0.45f + b * 0.1f) is { R: > 0.2f, G: > 0.2f, B: < 0.1f });
        // Near a in the first triangle, where red has a weight of 0.8; the next line looks near
        // the same corner in the second, where blue has it.
        Assert.True(At(picture, right + a * 0.8f + b * 0.1f + topRight * 0.1f) is { R: > 0.4f, B: < 0.1f });
        Assert.True(At(picture, right + a * 0.8f + topRight * 0.1f + bottomRight * 0.1f) is { R: < 0.2f, B: > 0.4f });
    }

    [Fact]
    public void Meshes_worked_out_ahead_on_another_thread_look_the_same_as_those_worked_out_as_they_are_sent()
    {
        using var game = Stage("Eye: { Camera: { backdrop: Colour, studioLight: true } }");
        Snapshot sentAtOnce = Picture(Made());

        // Built anew, so that these meshes can't profit from work already done for the first
        // picture.
        Mesh[] ahead = Made();
        MeshLevel[] levels = [.. ahead.SelectMany(mesh => mesh.Levels)];
        var worker = new Thread(() => Array.ForEach(levels, level => level.GetReady()));
        worker.Start();
        // Joined before anything is drawn, so the results are complete and none is worked out
        // while being sent.
        worker.Join();
        Assert.All(levels, level => Assert.NotNull(level.Ready));
        Snapshot sentAhead = Picture(ahead);

        // Must match pixel for pixel, not just closely.
        Assert.False(Differ(sentAtOnce, sentAhead));
        Assert.All(levels, level => Assert.Null(level.Ready)); // let go of once sent

        Snapshot Picture(Mesh[] meshes)
        {
            // The three meshes stand side by side, at x = -2.2, 0 and 2.2.
            Model[] shown = [.. meshes.Select((mesh, i) => Show(mesh, new Vector3(2.2f * i - 2.2f, 0, 6)))];
            Snapshot picture = game.Picture();
            // Clears the stage, or the second picture would have the first set of meshes in it
            // too.
            foreach (Model model in shown)
                model.Object.Remove();
            game.Step();
            return picture;
        }

        // One colour a triangle, sharing corners; a fade; one fade over two faces, one in shade.
        static Mesh[] Made()
        {
            var (a, b, c, d) = (new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(0, 1, 0), new Vector3(0, -1, 0));
            var (red, orange) = (new Colour(1, 0, 0), new Colour(1, 0.6f, 0));
            var shared = new MeshBuilder { Colour = Colour.Red };
            shared.Triangle(a, b, c);
            shared.Colour = Colour.Green;
            shared.Triangle(a, c, d);
            var fade = new MeshBuilder();
            fade.Triangle(a, b, c, Colour.Red, Colour.Green, Colour.Blue);
            var shaded = new MeshBuilder();
            shaded.Triangle(a, b, c, red, orange, orange);
            shaded.Triangle(a, c, d, red * 0.5f, orange * 0.5f, orange * 0.5f);
            return [shared.ToMesh(), fade.ToMesh(), shaded.ToMesh()];
        }
    }

    [Fact]
    public void What_moves_is_drawn_where_it_is_in_each_frame_even_when_a_frame_sends_more_copies_than_it_has_room_for()
    {
        // 12,000 specks, each a model of its own, though all share one mesh.
        const int Columns = 150, Rows = 80;
        using var game = Stage("Eye: { Camera: { backdrop: Colour, studioLight: true } }");
        Model mover = Show(Square(Colour.Red), new Vector3(-3, 0, 10));
        Mesh speck = Square(Colour.Green);
        for (int index = 0; index < Columns * Rows; index++)
        {
            // A grid with steps of 2, from (-150, -80) to (148, 78), far behind the mover.
            Vector3 place = new(2 * (index % Columns - Columns / 2), 2 * (index / Columns - Rows / 2), 150);
            Show(speck, place).Object.LocalScale = new Vector3(0.5f);
        }

        for (int frame = 0; frame < 4; frame++)
        {
            Vector3 before = mover.Object.Position;
            // Steps of 2 take it to x = -1, 1, 3 and 5, each far enough to uncover the spot where
            // its middle was.
            mover.Object.Position += new Vector3(2, 0, 0);
            Snapshot picture = game.Picture();

            Assert.True(At(picture, mover.Object.Position) is { R: > 0.4f, G: < 0.1f });
            Assert.True(At(picture, before) is { R: < 0.1f });
            // The speck of column 45 and row 55, index 8295, so copies late in the list must be
            // drawn as well.
            Assert.True(At(picture, new Vector3(-60, 30, 150)) is { R: < 0.1f, G: > 0.4f });
        }
    }

    [Fact]
    public void A_photograph_is_upright_and_clear_where_there_is_nothing()
    {
        using var game = Stage("Eye: { Camera: { backdrop: Colour, studioLight: true } }");
        Show(Square(), new Vector3(0, 1.2f, 4));
        // The first request has nothing to give yet; the photograph is there after a picture has
        // been drawn.
        Assert.Null(Camera.Main!.Photograph(64, 64));

        game.Picture();
        Snapshot photograph = Camera.Main.Photograph(64, 64)!;

        // The square stands above the middle of the view, so row 16 of 64 is covered and row 48 is
        // clear. An upside-down photograph would swap them.
        Assert.Equal((1, 0), (photograph[32, 16].A, photograph[32, 48].A));
        // The crop's 32 counts from the bottom and its size is cut at the edges, so its row 16 is
        // still the covered row 16 and not the clear row 48.
        Assert.Equal(1, photograph.Crop(0, 32, 100, 100)[32, 16].A);
    }

    [Fact]
    public void The_interface_shows_what_a_camera_draws_into_a_target()
    {
        using var game = Playtest.Stage("""
            Eye: { Camera: { backdrop: Colour, background: "#0000FF", studioLight: true, target: Inset } }
            Screen: { Canvas: {}, Image: { picture: { target: Inset }, stretch: true } }
            """, "kind: RenderTarget\nInset: { width: 64, height: 64 }");
        Show(Square(Colour.Red), new Vector3(0, 1.2f, 4));

        Snapshot picture = game.Picture();

        // The target is stretched over the window: the red square is in its upper half and the
        // camera's blue background in its lower.
        Assert.True(picture[picture.Width / 2, picture.Height / 4] is { R: > 0.4f, B: < 0.1f });
        Assert.Equal(Colour.Blue, picture[picture.Width / 2, picture.Height * 3 / 4]);
    }

    [Fact]
    public void Shade_kept_from_frame_to_frame_looks_as_if_drawn_afresh_and_goes_with_what_moves()
    {
        using var game = Playtest.Start("Coast", options => options with { WindowSize = (Width, Height) });
        Scene.Find<Canvas>()!.Object.Active = false;
        // Stops the game's time, so that pictures differ only by what the test changes.
        Clock.Scale = 0;
        // This first picture is thrown away; the one compared is taken after settling a second
        // time.
        SettledAt(game, "At Dusk");
        Snapshot bare = SettledAt(game, "At Dusk");
        Model thing = Show(Square(), new Vector3(107.5f, 21, 93));
        // SettledAt hides this layer from the camera but lets it cast shade, so the thing alters
        // the picture by its shade alone.
        thing.Object.Layer = Layer.Named("Pickup");
        Snapshot afresh = SettledAt(game, "At Dusk");

        // Looking away and back has the shade of what stands still drawn once and kept.
        SettledAt(game, "From The Air");
        Snapshot kept = SettledAt(game, "At Dusk");
        // Far enough for its shade to leave the view. No viewpoint is named in the next call, so
        // the camera stays where it is.
        thing.Object.Position -= new Vector3(0, 0, 500);
        Snapshot moved = SettledAt(game);

        // Proves that the shade is in view at all; without it the two comparisons below would show
        // nothing.
        Assert.True(Differ(bare, afresh));
        Assert.False(Differ(afresh, kept));
        Assert.False(Differ(bare, moved));
    }

    /// <summary>
    /// Draws frames, from a viewpoint if one is named, until what is new has settled, then takes a picture in which what is
    /// on the layer "Pickup" shows only by its shade.
    /// </summary>
    private static Snapshot SettledAt(Playtest game, string? viewpoint = null)
    {
        if (viewpoint is not null)
        {
            game.Find<Viewpoint>(viewpoint).Visit();
            // Set after each visit: the layer is taken out of what the camera draws and made the
            // one whose shadows it adds.
            Camera eye = Camera.Main!;
            (eye.mask, eye.shadowsOf) = (eye.mask & ~LayerMask.Of("Pickup"), LayerMask.Of("Pickup"));
        }

        // The bound is inclusive, so one frame more than SettlingFrames is drawn.
        for (int frame = 0; frame <= Drawable.SettlingFrames; frame++)
            game.Window.Frame(game.FrameSeconds);
        return game.Picture();
    }

    [Fact]
    public void Every_setting_changes_the_picture_of_the_coast()
    {
        using var game = Playtest.Start("Coast", options => options with { WindowSize = (Width, Height) });
        game.Find<Viewpoint>("At Dusk").Visit();
        Scene.Find<Canvas>()!.Object.Active = false;
        Clock.Scale = 0;
        GraphicsSettings settings = GraphicsSettings.Current;
        // The changes add up and their order matters: shadows have to be on while their resolution
        // and cascades change, and go off only afterwards.
        Action[] changes =
        [
            () => settings.Shadows = true,
            () => settings.ShadowResolution = ShadowResolution.Medium,
            () => settings.ShadowCascades = 3,
            () => settings.Shadows = false,
            () => settings.Lamps = 0,
            () => settings.Reflections = true,
            () => settings.AnisotropicFiltering = true,
            () => settings.TextureLimit = 2,
            () => settings.AntiAliasing = 4,
            () => settings.RenderScale = 0.5f,
            () => game.Find<PostVolume>().depthOfField.active = true,
        ];

        Snapshot before = game.Picture();
        // Two pictures with nothing changed must be equal, or a difference further down would
        // prove nothing.
        Assert.False(Differ(before, game.Picture()));
        // Assert.All runs through the whole list and gathers the failures, so one setting without
        // effect doesn't hide another.
        Assert.All(changes, change =>
        {
            change();
            // Arguments are evaluated from left to right: the old picture is passed first, then
            // before takes the new one, ready for the next change.
            Assert.True(Differ(before, before = game.Picture()));
        });
    }
}
