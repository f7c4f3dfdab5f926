/*
 * Builds, refuses and takes down pieces in the "Building" scene, mostly on the plot that Start
 * prepares: admin off, pockets emptied, then wood given. Positions go through At, which offsets
 * them from the site, with Deck as the height of a foundation's top. Building by hand goes from a
 * chosen piece to a preview, which snaps to a socket or follows the ground, and is then placed or
 * refused. The last tests turn to the example house, the loader that raises stored pieces and the
 * item database.
 */
using Corvanth.Building;
using static Corvanth.Tests.Plot;

namespace Corvanth.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void A_house_of_two_storeys_is_built_and_climbed_by_hand()
    {
        using var game = Playtest.Start("Building").Wait(0.3f);

        new HouseBuilder(game).Build();

        var pieces = game.Find("Building").GetAllInChildren<BuildingPiece>();
        Assert.Equal(20, pieces.Count);
        // Zero ids are dropped before the count, so either a piece without an id or two pieces
        // sharing one would bring the result below 20.
        Assert.Equal(20, pieces.Select(piece => piece.id).Where(id => id != 0).Distinct().Count());
        // The player must end up on the upper floor, 3.8 above the site; the 0.15 allows for how
        // the body settles.
        Assert.Equal(At(0f, 3.8f, 0f).Y, game.Player.Object.Position.Y, 0.15f);
    }

    [Fact]
    public void Pieces_cost_wood_and_a_taken_edge_is_refused()
    {
        using var game = Start(wood: 100);
        game.StandOnFoundation();
        // The foundation costs 40, so 60 of the 100 wood remain. A wall costs 25, which leaves 35
        // after the first and 10 after the second, too little for a third.
        Assert.Equal(60, game.Count("Wood"));

        // The aim is deliberately off the edge's middle, and the wall must still snap to it.
        var wall = game.Build("Wall", At(0.3f, 1.3f, 1.5f));
        Assert.Equal(0f, Vector3.Distance(At(0f, Deck, 1.5f), wall.Object.Position), 0.05f);
        Assert.Equal(Colour.Red.Rgb, game.Step().Builder.PreviewColor.Rgb);
        // The preview still sits on the edge just filled, so this press must build nothing and
        // leave the wood at 35.
        Assert.Equal(35, game.Press("Fire").Count("Wood"));

        game.Build("Wall", At(1.5f, Deck, 0f));
        game.LookAt(At(-1.5f, Deck, 0f)).Press("Fire");
        Assert.Equal(10, game.Count("Wood"));
        Assert.True(game.ShowsText("DON'T HAVE"));
    }

    [Fact]
    public void Walls_put_up_in_a_run_show_one_summed_line_for_their_wood()
    {
        using var game = Start();
        game.StandOnFoundation();
        // Without this wait the foundation's own "Wood -40" could still be showing and would spoil
        // the single line expected below.
        game.Wait(7f); // the foundation's line has faded

        game.Build("Wall", At(0f, Deck, 1.5f));
        game.Build("Wall", At(1.5f, Deck, 0f));
        game.Build("Wall", At(-1.5f, Deck, 0f));

        var lines = Scene.FindAll<Label>().Where(label => label.IsLive && label.Shown.StartsWith("Wood -")).ToList();
        // Three walls at 25 each must merge into one line of 75, not three of 25.
        Assert.Equal(["Wood -75"], lines.Select(label => label.Shown));
    }

    [Fact]
    public void The_line_of_what_a_piece_cost_gives_way_to_the_menu_reopened_over_it()
    {
        using var game = Start();
        game.Build("Foundation", At(0f, 0f, 0f));
        Assert.True(game.ShowsText("Wood -40"));

        game.Hold("Aim").Wait(0.3f);
        Assert.True(game.RadialMenu.IsOpen);
        // The line is only hidden while the menu is open: it has to show again once the button is
        // released, so it must not be dropped here.
        Assert.False(game.ShowsText("Wood -40"));

        game.Release("Aim").Wait(0.3f);
        Assert.True(game.ShowsText("Wood -40"));
    }

    [Fact]
    public void A_taken_edge_leaves_the_aim_to_the_free_edge_beside_it()
    {
        using var game = Start();
        game.StandOnFoundation();
        game.Build("Wall", At(0.3f, 1.3f, 1.5f));

        // The point lies between the edge at z = 1.5, now taken, and the one at x = 1.5. The
        // preview has to settle on the second, with its centre at (1.5, Deck, 0).
        game.LookAt(At(0.9f, 1f, 1.2f)).Step();
        Assert.True(game.Builder is { HasSocket: true, PlacementAllowed: true });
        Assert.Equal(0f, Vector3.Distance(At(1.5f, Deck, 0f), game.Builder.CurrentPreviewPiece!.Object.Position), 0.05f);
    }

    [Fact]
    public void A_placeable_is_carried_in_both_hands_as_its_own_model()
    {
        using var game = Start().Give("Small Box").TakeOut("Small Box").Wait(0.8f);
        var carried = game.Find<HeldPlaceable>();
        Assert.True(carried.Object.ActiveInTree);
        Assert.Same(game.Player.EquippedItem.Get()!.ItemData.Mesh, carried.model.Mesh);

        game.TakeOut("Hammer").Wait(0.8f);
        Assert.False(carried.Object.ActiveInTree);
    }

    [Fact]
    public void A_preview_breathes_green_but_is_red_near_a_landmark_and_refused_until_tested()
    {
        using var game = Start().ChoosePiece("Foundation").LookAt(At(0f, 0f, 0f));
        // Sampling 300 steps in a row catches both ends of the pulse. Only the alpha moves,
        // between 0.4 and 0.9, so the colour is compared without it.
        var tints = Enumerable.Range(0, 300).Select(_ => game.Step().Builder.PreviewColor).ToList();
        Assert.All(tints, tint => Assert.Equal(Colour.Green.Rgb, tint.Rgb));
        Assert.Equal((0.4f, 0.9f), (MathF.Round(tints.Min(tint => tint.A), 2), MathF.Round(tints.Max(tint => tint.A), 2)));

        // Setting the same piece again forces a fresh selection. No step runs before the attempt,
        // so the new preview has not been tested yet and must be refused.
        game.Player.SelectedBuildable.SetAndForceUpdate(game.Player.SelectedBuildable.Get());
        Assert.False(game.Player.PlaceObject.Try());

        game.Spawn("No-Build Zone", At(14.5f, 0f, 0f));
        Assert.False(game.Step().Builder.PlacementAllowed);
    }

    [Theory]
    [InlineData(40f)] // at the meadow a few steps ahead
    [InlineData(0f)] // level, at nothing within reach
    public void Stairs_with_nothing_to_stand_on_show_whole_and_red_on_the_ground_ahead(float pitch)
    {
        using var game = Start().ChoosePiece("Outer Stairs").Face(0f, pitch).Wait(0.3f);
        var preview = game.Builder.CurrentPreviewPiece!;

        // The lowest point of the preview's models is its foot, which may differ from the object's
        // own position.
        float foot = preview.GetAllInChildren<Model>().Min(model => model.Bounds.Min.Y);
        // The ray starts 10 m above and hits only the "Default" layer, so pieces, which sit on
        // "Piece", cannot be mistaken for the ground.
        Assert.True(Physics.CastRay(new Ray(preview.Object.Position + Vector3.Up * 10f, Vector3.Down), 30f, out var ground, LayerMask.Of("Default")));
        Assert.Equal(ground.Point.Y, foot, 0.1f);
        Assert.Equal((false, false), (game.Builder.HasSocket, game.Builder.PlacementAllowed));
    }

    [Fact]
    public void What_rests_on_a_demolished_foundation_falls_in_turn_and_its_neighbour_stays()
    {
        using var game = Start();
        var first = game.StandOnFoundation();
        var second = game.Build("Foundation", At(3f, 0.4f, 0f));
        var box = game.Place("Small Box", At(3f, Deck, 0f));
        // The scrap shows later that the box on the neighbouring foundation kept its contents
        // through the collapse.
        box.Require<LootObject>().ItemHolders[0].SetItem(game.Stack("Scrap", 9));
        var wall = game.Build("Wall", At(0f, Deck, 1.5f));
        var floor = game.Build("Floor", At(0f, 3.8f, 0f));
        var deaths = new List<float>();
        // Times are noted in order of death. Measured from the first they must be 0, 0.1 and 0.2
        // s: foundation, wall, then the floor resting on the wall.
        foreach (var piece in new[] { first, wall, floor })
            piece.Entity.Death.AddListener(() => deaths.Add(Clock.Time));
        // Counted after the last piece is paid for, so an equal count at the end means that
        // demolishing gives no wood back.
        int wood = game.Count("Wood");

        game.TakeOut("Hammer").LookAt(At(0f, Deck, 0.3f)).ChooseInMenu("Demolish").Wait(0.6f);

        Assert.Equal([0f, 0.1f, 0.2f], deaths.Select(time => MathF.Round(time - deaths[0], 1)));
        Assert.Equal([second, box], game.Find("Building").GetAllInChildren<BuildingPiece>());
        Assert.True(box.Require<LootObject>().HoldsItems);
        Assert.Equal(wood, game.Count("Wood"));
    }

    [Fact]
    public void A_box_is_turned_placed_from_its_stack_and_taken_back_with_the_hammer()
    {
        using var game = Start();
        var stack = game.Wield("Small Box", 2);

        var box = game.Place("Small Box", At(0f, 0f, -2.5f), turns: 1);
        Assert.Equal(195f, box.Object.EulerAngles.Y, 0.1f);
        Assert.Equal(1, stack.CurrentInStack);

        game.AimHammerAt(box).HoldFor(Key.E, 1.3f);
        Assert.False(box.Exists);
        Assert.Equal(1, game.Count("Small Box"));
        game.Place("Small Box", At(0f, 0f, -2.5f));
        Assert.Null(game.Step().Builder.CurrentPreviewPiece);
    }

    [Fact]
    public void The_preview_of_a_sleeping_bag_is_no_place_to_wake_at()
    {
        using var game = Start().TakeOut("Sleeping Bag");

        game.Player.Death.Send();

        // The held bag has a preview in the world at the moment of death. Passing true searches
        // inactive objects too, so a merely hidden spawn point would also fail here.
        Assert.Empty(Scene.FindAll<SpawnItem>(true));
    }

    [Fact]
    public void The_example_house_rises_piece_by_piece_and_what_is_joined_to_it_is_kept_with_the_players_own()
    {
        using var game = Playtest.Start("Building").Wait(1.05f);
        var house = game.Find("Example House");
        // About one piece goes up every tenth of a second, so after 1.05 s the count is 9 or 10,
        // depending on where the frames fall.
        Assert.InRange(house.GetAllInChildren<BuildingPiece>().Count, 9, 10);

        game.Wait(8f).Teleport(house.ToWorldPoint(new Vector3(0f, Deck, -3f)));
        var joined = game.Build("Foundation", house.ToWorldPoint(new Vector3(3f, 0.4f, -3f)));

        // Being attached to the house does not make the new foundation its child: it goes under
        // "Building", and its id must not clash with those of the house.
        Assert.Same(game.Find("Building"), joined.Object.Parent);
        Assert.True(joined.AttachedOn!.Object.IsWithin(house));
        Assert.DoesNotContain(joined.id, house.GetAllInChildren<BuildingPiece>().Select(piece => piece.id));
    }

    [Fact]
    public void A_loader_skips_bad_records_and_fills_half_of_a_box()
    {
        const string records = """
            kind: TreeStorage
            Test Ruin:
              _objects:
                - { name: Nonsense }
                - { name: Wood }
                - { name: Wall, PID: 9 }
                - { name: Small Box, GID: 4, m_lootData: Food Loot }
            """;
        // The records go in before the scene opens, as the loader below asks the content for "Test
        // Ruin" by name.
        using var game = Playtest.Begin(records).Open("Building");
        var loader = SceneObject.Create("Ruin").Add(new BuildingLoader { Storage = Content.Get<TreeStorage>("Test Ruin") });

        game.Wait(0.6f);

        // Only the last record yields a piece. An unknown name, an item that is no piece and a
        // wall with PID 9 are passed over without stopping the load.
        var box = Assert.Single(loader.PieceObjects.Values);
        Assert.Equal(3, box.Require<LootObject>().ItemHolders.Count(holder => holder.HasItem));
    }

    [Fact]
    public void Every_piece_is_named_like_its_item_and_can_be_hit()
    {
        using var game = Playtest.Start("Building");
        var items = GameController.ItemDatabase.Items.Where(item => item.IsBuildable || item.HasProperty("Is Placeable"));

        Assert.All(items, item =>
        {
            var root = item.WorldObject!.Root;
            Assert.Equal(item.Name, root.Require<BuildingPiece>().Name);
            Assert.Equal("Piece", root.Layer.Name);
            Assert.NotNull(root.Get<Collider>());
            // Placeables are carried as items, so only buildables have their recipe compared with
            // the cost stored on the piece.
            if (item.IsBuildable)
                Assert.Equal(item.Recipe!.RequiredItems, root.Require<BuildingPiece>().m_RequiredItems);
        });
    }
}
