/*
 * Checks that land tiles, trees, clutter and scenery come and go around a moving walker. The tile
 * tests share OpenWorld, where TerrainsManager loads tiles around Walker, so setting its position
 * is what drives them. A tree has two forms, painted on a Terrain or standing as an object, and
 * several checks compare the two so that none is doubled or lost.
 */
namespace Corvanth.Tests;

public class StreamingTests
{
    private const string OpenWorld = """
        Walker: { at: [1152, 30, 1152], PlayerTerrainLoad: {} }
        Land: { Land: { landscape: OpenWord } }
        Tiles: { TerrainsManager: { Target: Walker, m_TerrainStorage: OpenWord Tiles } }
        """;

    /// <summary>
    /// The counts fit tiles 256 wide and a reach of 200 for full ones. From 1224 the reach just
    /// touches 1024, the far edge of the column at 768, so 3 by 3 tiles are full; from 1225 it
    /// misses, leaving 2 by 3. Coarse tiles fill the rest of a wider block: 25 - 9, 30 - 9 and 30 -
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(1152f, 9, 16)]
    [InlineData(1224f, 9, 21)] // touching counts
    [InlineData(1225f, 6, 24)]
    public void Tiles_are_full_near_the_player_and_coarse_further_off_but_never_both(float x, int full, int coarse)
    {
        using var game = Playtest.Stage(OpenWorld);

        game.Find("Walker").Position = new Vector3(x, 30f, 1152f);
        game.Wait(1f);

        ILookup<string, Vector3> tiles = game.Find("Tiles").Children.ToLookup(tile => tile.Name, tile => tile.Position);
        Assert.Equal((full, coarse), (tiles["Land Tile"].Count(), tiles["Far Land Tile"].Count()));
        Assert.Empty(tiles["Land Tile"].Intersect(tiles["Far Land Tile"]));
    }

    [Fact]
    public void Tiles_met_on_the_way_come_one_a_frame_and_swap_their_trees_a_few_at_a_time_but_a_jump_brings_all_at_once()
    {
        // From 1225 the column at 768 is out of reach, so the move to 1152 has three tiles to
        // bring in.
        using var game = Playtest.Stage(OpenWorld.Replace("[1152, 30", "[1225, 30"));
        Landscape land = Land.Current!;
        int[] treeKinds = [land.KindOf("pine"), land.KindOf("broadleaf"), land.KindOf("palm")];
        List<SceneObject> FullTiles() => [.. game.Find("Tiles").Children.Where(tile => tile.Name == "Land Tile")];

        game.Find("Walker").Position = new Vector3(1152f, 30f, 1152f);
        int seen = FullTiles().Count;
        game.WaitUntil(() =>
        {
            Assert.InRange(FullTiles().Count - seen, 0, 1);
            seen = FullTiles().Count;
            return seen == 9;
        });

        // Picks the new tile with the most trees to swap. At least 150 are wanted because up to
        // 100 change in a frame, and fewer could be done in one.
        Terrain terrain = FullTiles().Where(tile => tile.Position.X == 768f).Select(tile => tile.Require<Terrain>())
            .MaxBy(terrain => terrain.Trees.Count(painted => treeKinds.Contains(painted.Kind)))!;
        var trees = terrain.Require<TreeManager>();
        int all = terrain.Trees.Count(painted => treeKinds.Contains(painted.Kind));
        Assert.InRange(all, 150, int.MaxValue);
        for (int swapped = trees.Trees.Count; swapped < all; swapped = trees.Trees.Count)
        {
            game.Step();
            Assert.InRange(trees.Trees.Count - swapped, 1, 100);
            // A tree is either an object or still painted: with 150 in all and 100 swapped, 50
            // must still show.
            Assert.Equal(all, trees.Trees.Count + terrain.Trees.Count(painted => treeKinds.Contains(painted.Kind) && painted.IsShown));
        }

        // A jump, as to a bed far off, brings the land round the player in at once.
        game.Find("Walker").Position = new Vector3(300f, 30f, 300f);
        game.Wait(0.55f);
        // From 300 a reach of 200 covers 100 to 500 on both axes, which is two tiles by two.
        Assert.Equal(4, FullTiles().Count);
        Assert.All(FullTiles(), tile => Assert.DoesNotContain(
            tile.Require<Terrain>().Trees, painted => treeKinds.Contains(painted.Kind) && painted.IsShown));
    }

    [Fact]
    public void Trees_of_land_that_goes_stand_again_on_land_that_comes_unless_they_were_hurt()
    {
        using var game = Playtest.Stage(OpenWorld);
        List<SceneObject> TreesOfColumn(float x) => [.. game.Find("Tiles").Children
            .Where(tile => tile.Name == "Land Tile" && tile.Position.X == x)
            .SelectMany(tile => tile.Require<TreeManager>().Trees)];

        game.Wait(1f);
        List<SceneObject> leaving = TreesOfColumn(768f);
        SceneObject hurt = leaving[0];
        hurt.Require<MineableObject>().ReceiveDamage(new HealthEventData(10f));
        // At 1408 the full columns are 1024, 1280 and 1536, so the one at 768 goes.
        game.Find("Walker").Position = new Vector3(1408f, 30f, 1152f);
        game.Wait(3f);

        List<SceneObject> arrived = TreesOfColumn(1536f);
        Assert.Empty(TreesOfColumn(768f));
        Assert.False(hurt.Exists);
        // Finding the same objects in both columns shows that trees are moved to the new land, not
        // built afresh.
        Assert.InRange(arrived.Intersect(leaving).Count(), 100, int.MaxValue);
        Landscape land = Land.Current!;
        Assert.All(arrived, tree =>
        {
            Terrain terrain = tree.GetInParents<Terrain>()!;
            // Painted positions are relative to their tile. The nearest one is the spot the tree
            // now stands for, and a reused tree must have taken on its scale.
            PaintedTree painted = terrain.data.Trees.MinBy(
                painted => Vector2.Distance((terrain.Object.Position + painted.Position).XZ, tree.Position.XZ));
            Assert.True(tree.ActiveInTree);
            Assert.Equal(painted.Scale, tree.LocalScale.Y, 0.001f);
            Assert.InRange(land.HeightAt(tree.Position.XZ) - tree.Position.Y, 0f, 0.3f);
        });
    }

    [Fact]
    public void The_ground_holds_where_no_tile_is_loaded()
    {
        // At x 400 the crate is beyond even the coarse tiles, so something other than a tile must
        // stop its fall.
        using var game = Playtest.Stage(OpenWorld + "\nCrate: { at: [400, 22, 1680], Body: {}, BoxCollider: { size: 1 } }");

        game.Wait(5f);

        Assert.Equal(21f, game.Find("Crate").Position.Y, 0.1f);
    }

    [Fact]
    public void Clutter_and_scenery_come_and_go_and_a_bad_path_skips_only_its_own_record()
    {
        // The bad record comes first, so Litter appears only if the records after it are still
        // read.
        using var game = Playtest.Begin("""
            Litter: {}
            Far Thing: {}
            ---
            kind: Scene
            Field:
              children:
                Walker: { PlayerTerrainLoad: {} }
                Clutter:
                  PointLook: { Player: Walker, _objects: [{ TemplatePath: Missing }, { position: [50, 0, 0], TemplatePath: Litter }] }
                Scenery:
                  PointTree: { Target: Walker }
                  children: { Marker: { at: [605, 0, 0], PointBound: { m_templateObject: Far Thing } } }
            """).ExpectError("no template named 'Missing'").Open("Field");

        game.Wait(4f);
        Assert.Equal((1, 1), (Scene.FindAllByName("Litter").Count, Scene.FindAllByName("Far Thing").Count));

        // One step left puts the two things 51 and 606 away instead of 50 and 605, just past where
        // they are kept.
        game.Find("Walker").Position = Vector3.Left;
        game.Wait(3.1f);
        Assert.Equal((0, 0), (Scene.FindAllByName("Litter").Count, Scene.FindAllByName("Far Thing").Count));
    }

    [Fact]
    public void A_removed_rock_returns_only_at_the_next_look()
    {
        using var game = Playtest.Stage(
            "Spot: { PointRefresh: { m_obj: Pebble, cannibalObject: Pebble }, children: { Pebble: {} } }", "Pebble: {}");
        game.FrameSeconds = 0.5f;

        // Removed at 310 seconds, the rock must still be missing at 590 and be back, once, by 910.
        game.Wait(310f).Find("Pebble").Remove();
        game.Wait(280f);
        Assert.Null(Scene.FindByName("Pebble"));
        game.Wait(320f);
        Assert.Single(Scene.FindAllByName("Pebble"));
    }

    [Fact]
    public void Each_painted_tree_becomes_one_object_on_the_ground_and_bushes_stay_painted()
    {
        using var game = Playtest.Stage("Land: { use: Wooded Land, Land: { landscape: IsLand } }");
        Landscape land = Land.Current!;
        Terrain terrain = game.Find<Terrain>();
        IReadOnlyList<SceneObject> trees = game.Find("Trees").Children;

        Assert.InRange(trees.Count, 2500, 3500);
        Assert.Equal(land.SpotsOf("palm").Count, trees.Count(tree => tree.Name == "Palm Tree"));
        Assert.Equal(trees.Count, terrain.Trees.Count(painted => !painted.IsShown));
        Assert.All(trees, tree => Assert.InRange(land.HeightAt(tree.Position.XZ) - tree.Position.Y, 0f, 0.3f));
        Assert.Contains(terrain.Trees, painted => painted.IsShown && painted.Kind == land.KindOf("bush"));
        // Trees are hidden in the terrain's own list, while those in its data stay shown.
        Assert.All(terrain.data.Trees, painted => Assert.True(painted.IsShown));
    }
}
