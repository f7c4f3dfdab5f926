/*
 * Puts building pieces through a save and a reload in a running game and checks what returns.
 * Pieces are made straight through Raise, by playing the build action, or by writing save records
 * before the world opens. Whole bases are compared as text: Describe asks the game for its save
 * record, so the same form is read before and after. Single pieces are fetched by name through
 * Restored. A reload rebuilds the scene, so the tests look pieces up again afterwards instead of
 * using references from before it.
 */
using System.Text.Json;
using Corvanth.Building;
using BuildingPiece = Corvanth.Building.BuildingPiece;

namespace Corvanth.Tests;

public sealed class SavedBaseTests
{
    private static readonly Vector3 Site = HouseBuilder.Site;

    /// <summary>
    /// Walks the scene's holder at each use, so after a reload it yields the restored pieces; a
    /// list kept from before would not.
    /// </summary>
    private static List<BuildingPiece> Pieces => BuildingHolder.OfScene.GetAllInChildren<BuildingPiece>();

    [Theory]
    [InlineData(false)] // a turret that was emptied gets no new gun
    [InlineData(true)]
    public void Every_kind_of_piece_comes_back_with_what_it_held(bool filled)
    {
        using var game = Playtest.StartSaved("Building");
        var parent = Raise("Foundation", Site).Object;
        // The index counts all items, including those that are no pieces, and lays out a grid
        // eight wide with 4 between places: index 10 lands at x 8 and z 4, because 10 / 8 is an
        // integer division. Gaps in the grid are harmless.
        foreach (var (index, item) in GameController.ItemDatabase.Items.Index())
        {
            if (item.WorldObject?.Get<BuildingPiece>() is not null)
                Raise(item.Name, Site + new Vector3(index % 8 * 4f, 10f, index / 8 * 4f), parent);
        }

        game.Step(2);
        int count = 0;
        foreach (var piece in Pieces)
        {
            var holders = new PieceContents(piece).Holders.ToList();
            // A piece that holds items but yields no holders would be passed over by the loop
            // below and still compare equal, so it has to fail here.
            Assert.True(holders.Count > 0 || piece.Get<IHoldsItems>() is null, $"The slots of {piece.Name} are not saved");
            // Each filled slot gets a stack of a different size, because the snapshot shows only
            // amounts: two slots swapped on loading would otherwise look the same.
            holders.ForEach(holder => holder.SetItem(filled ? game.Stack("Stone", ++count) : null));
            piece.Entity.Health.Set(5f);
        }

        string before = Describe(game);
        // The second save is written from restored pieces, so anything the first load dropped or
        // changed is carried into the final snapshot.
        Assert.Equal(before, Describe(game.SaveAndReload().SaveAndReload()));
    }

    [Fact]
    public void A_base_far_from_the_origin_works_after_two_reloads()
    {
        using var game = Playtest.StartSaved("OpenWord");
        var corner = new Vector3(1900.3f, 40f, 1900.7f);
        var foundation = Raise("Foundation", corner, tier: ET.MaterialType.Stone).Object;
        // Places a piece x along from the corner and 0.8 above it, on the foundation unless
        // another parent is given, as for the seeds that belong in the planter.
        BuildingPiece Add(string name, float x, SceneObject? on = null) =>
            Raise(name, corner + new Vector3(x, 0.8f, 0f), on ?? foundation);
        Add("Sleeping Bag", 1f).Require<SleepingBag>().bagName = "Home";
        Add("Territory Cabinet", 2f).Require<Authority>().AddAuthor("Ada");
        // The fraction is there to be lost: 123.9 is expected back as 123, and the plant's 57.8
        // below as 57, so both are cut down, not rounded.
        Add("Rain Catcher", 3f).Require<WaterCatcher>().WaterHave.Set(123.9f);
        Add("Refinery", 4f).Require<SmeltingStation>().FluidCount.Set(240);
        Add("Corn Seeds", 5f, Add("Small Planter", 5f).Object).Require<PlantGrowth>().setMaturity(57.8f);
        var (generator, lamp, turret) = (Add("Small Generator", 6f), Add("Ceiling Lamp", 7f), Add("Turret", 8f));
        generator.Require<Fuel>().InputHolder.SetItem(game.Stack("Fuel Oil", 9));
        // Power runs from the generator through the lamp to the turret. The second link is made
        // from the receiving end, so links started from either end are covered.
        Socket(generator, "Power Out").LinkTo(Socket(lamp, "Power In"));
        Socket(turret, "Power In").LinkTo(Socket(lamp, "Power Out"));
        game.Step().SaveAndReload().SaveAndReload();

        // The foundation and the nine pieces added to it make ten. A shared id or an id of 0 would
        // lower the count.
        Assert.Equal(10, Pieces.Select(piece => piece.id).Distinct().Count(id => id != 0));
        Assert.True(Restored<BuildingPiece>("Foundation").m_UpStoneObj!.Active);
        Assert.Equal("Home", Restored<SleepingBag>("Sleeping Bag").bagName);
        Assert.Equal(["Ada"], Restored<Authority>("Territory Cabinet").plist);
        Assert.Equal(123f, Restored<WaterCatcher>("Rain Catcher").WaterHave.Get());
        Assert.Equal(240, Restored<SmeltingStation>("Refinery").FluidCount.Get());
        var plant = Restored<PlantGrowth>("Corn Seeds");
        Assert.Equal((57f, false, true, false), (plant.Maturity, plant.S.Active, plant.M.Active, plant.L.Active));

        // The restored pieces must also work, not just hold the right values: with water and fuel
        // turned on, the plant has to grow, and the turret can be powered only if both links came
        // back.
        Restored<PlanterWater>("Small Planter").currentCharge = 100f;
        Restored<Fuel>("Small Generator").fuelOpen.Set(true);
        game.Ticks(4);
        Assert.True(plant.Maturity > 57f);
        Assert.True(Restored<ElectricalDevice>("Ceiling Lamp").isPowered.Get() && Restored<Turret>("Turret").isPowered.Get());
    }

    [Fact]
    public void A_restored_foundation_can_be_built_on()
    {
        using var game = Playtest.StartSaved("Building").Teleport(Site + new Vector3(0f, 0f, -4f)).Wait(0.5f);
        // The deck lies 0.8 above the foundation's position, and the wall and box are placed from
        // that height.
        Vector3 deck = game.Build("Foundation", Site).Object.Position + Vector3.Up * 0.8f;

        // The wall and box are added after the reload, so they have to attach to a foundation that
        // came from a save. The next reload then tests a mix of restored and new pieces.
        game.SaveAndReload().Wait(0.5f).Build("Wall", deck + Vector3.Forward * 1.4f);
        game.Place("Small Box", deck - Vector3.Forward * 0.8f);
        string before = Describe(game);

        Assert.Equal(before, Describe(game.SaveAndReload()));
        // The count includes the foundation itself, next to the wall and the box.
        Assert.Equal(3, Restored<BuildingHolder>("Foundation").GetAllInChildren<BuildingPiece>().Count);
    }

    [Fact]
    public void Plants_in_the_example_house_stay_as_they_were_picked_and_sown()
    {
        using var game = Playtest.StartSaved("Building");
        SceneObject small = game.Find("House Utilities/Small Planter"), large = game.Find("House Utilities/Large Planter");
        // The plant that came with the house is removed and another sown by hand, so a load that
        // merely brought back the house's own plants would show the wrong name.
        small.GetInChildren<PlantGrowth>()!.Object.Remove();
        game.Teleport(small.Position + new Vector3(0f, 0f, -2f)).Wield("Potato Seeds", 2);
        game.Wait(1f).AimAtDevice(small).LookAt(small.Position + Vector3.Up * 0.42f).Wait(0.3f);
        game.Press("Fire").Wait(1f).Press("Fire").Step(2);
        // Growth goes on during loading, so the values leave room for it: 2 is far below the 25
        // where "half grown" begins, and 72 is already "grown" and can't leave that stage by
        // growing.
        small.GetInChildren<PlantGrowth>()!.setMaturity(2f);
        large.GetInChildren<PlantGrowth>()!.setMaturity(72f);
        string before = Plants(small, large);

        game.SaveAndReload().SaveAndReload();

        (small, large) = (game.Find("House Utilities/Small Planter"), game.Find("House Utilities/Large Planter"));
        Assert.Equal(before, Plants(small, large));
        Assert.All(large.GetAllInChildren<PlantGrowth>(), plant => Assert.Same(large, plant.GetInParents<PlanterWater>()!.Object));
    }

    [Fact]
    public void Bad_entries_are_left_out_and_the_rest_is_restored()
    {
        // The records are written before the world is opened, so its first load meets them. The
        // expected error is announced up front.
        using var game = Playtest.Begin().UseSaves().ExpectError("could not be restored");
        var gone = new SaveItem { m_Name = "Withdrawn Item", m_CurrentInStack = 1 };
        SaveStore.Save("PlayerBuilding", new SavePlayer { position = Site, m_SaveInventory = [gone] });
        SaveStore.Save("VehiclesBuilding", new SaveVehicleList { _saveVehicles = [null!] });
        // Three kinds of trouble: a name no item has, a box whose loot list is null, and a switch
        // whose parent is the withdrawn piece and whose cable leads to places with no device.
        SaveStore.Save("PieceListBuilding", new SavePieceList
        {
            SavePieces =
            [
                new() { PieceName = "Withdrawn Piece", ID = 1 },
                new() { PieceName = "Small Box", ID = 2, Loots = null! },
                new() { PieceName = "Switch", ID = 3, ParentID = 1, Health = 9f, SavePoints = [new() { Link = [Site, -Site] }] },
            ],
        });

        game.Open("Building").WaitForRestore();

        // One piece is left of the three entries, and it hangs directly on the scene's holder. No
        // socket under it may draw a cable.
        Assert.Same(BuildingHolder.OfScene.Object, Assert.Single(Pieces).Object.Parent);
        Assert.All(Pieces[0].GetAllInChildren<Point>(), socket => Assert.Empty(socket.m_Line.points));
        // The unknown item leaves its cell empty, and the loading screen must be gone despite the
        // errors.
        Assert.False(game.Cell("Inventory", 1).HasItem || game.Player.LodingScene.Active);
    }

    /// <summary>
    /// Without a parent the piece goes on the scene's holder. Callers count on a piece being made,
    /// so the result is declared non-null.
    /// </summary>
    private static BuildingPiece Raise(string name, Vector3 place, SceneObject? parent = null, ET.MaterialType tier = default) =>
        BuildingPiece.Raise(name, place, Quaternion.Euler(0f, 30f, 0f), parent ?? BuildingHolder.OfScene.Object, 0, 0, tier)!;

    private static string Plants(params SceneObject[] planters) => string.Join('\n', planters.Select(planter =>
        $"{planter.Name}: " + string.Join(", ", planter.GetAllInChildren<PlantGrowth>().Select(Describe))));

    // The planters are watered, so the plants go on growing through the seconds of each load.
    private static string Describe(PlantGrowth plant) =>
        $"{plant.Require<BuildingPiece>().m_PieceName} {(plant.Maturity >= 72f ? "grown" : plant.Maturity >= 25f ? "half grown" : "sprouting")}";

    private static Point Socket(BuildingPiece device, string name) => device.Object.Find(name)!.Require<Point>();

    /// <summary>
    /// Single throws when no piece or more than one has the name, so each lookup also checks that a
    /// load made no duplicates.
    /// </summary>
    private static T Restored<T>(string name) where T : class => Pieces.Single(piece => piece.Name == name).Require<T>();

    /// <summary>
    /// Builds the save record and turns it into one line per piece. Sorting by id makes the order
    /// of the scene irrelevant, and positions are cut to two decimals so that tiny float
    /// differences don't count. Slots show as amounts with null for an empty one, such as [3,null];
    /// item names are not compared.
    /// </summary>
    private static string Describe(Playtest game) => string.Join('\n', game.Saves.doSavePiece().SavePieces
        .OrderBy(piece => piece.ID)
        .Select(piece => $"{piece.PieceName} {piece.ID} in {piece.ParentID} at {piece.Position:F2}, health {piece.Health}: " +
            JsonSerializer.Serialize(piece.Loots.Select(item => item?.m_CurrentInStack))));
}
