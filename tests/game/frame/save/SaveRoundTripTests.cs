/*
 * Checks that a save survives a load unchanged: it fills a world with varied state, saves,
 * reenters, saves again and compares the records as text. Play builds the state with the help of
 * Raise and Socket. Records reads the player, building and vehicle records back from the store, so
 * a difference means that loading lost or altered something.
 */
using System.Text.Json.Nodes;
using Corvanth.Building;
using BuildingPiece = Corvanth.Building.BuildingPiece;

namespace Corvanth.Tests;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void Saving_loading_and_saving_again_gives_the_same_records()
    {
        using var game = Playtest.StartSaved("IsLand");
        Play(game);
        game.Saves.SaveGame();
        var first = Records(game);

        game.Reenter().WaitForRestore();
        game.Saves.SaveGame();

        // Compared one record at a time, so that a failure names the key and shows both texts.
        foreach (var (key, record) in Records(game))
            Assert.True(record == first[key], $"The record {key} changed from\n{first[key]}\nto\n{record}");
    }

    /// <summary>Something of everything that a world keeps: pockets, vitals, blueprints, a wired base and a moved car.</summary>
    private static void Play(Playtest game)
    {
        game.Give("Wood", 37).Give("Stone", 12).Wear("Cap").Put("Hatchet", 1, "Hotbar", 2);
        game.Player.Blue.Get().BList.Add("Gas Mask");
        (float health, float hunger, float thirst, float radiation) = (71.5f, 44.25f, 38.125f, 12f);
        game.Player.Health.Set(health);
        game.Player.Hunger.Set(hunger);
        game.Player.Thirst.Set(thirst);
        game.Player.Radiation.Set(radiation);

        Vector3 site = game.Player.Object.Position + new Vector3(6f, 0f, 6f);
        // The height is taken from the land under the site, so the foundation sits 0.4 above the
        // ground wherever the player started.
        site.Y = Land.Current!.HeightAt(site.XZ) + 0.4f;
        var foundation = Raise("Foundation", site, BuildingHolder.OfScene.Object, 1, 0);
        SceneObject deck = foundation.Object;
        // The ids are given by hand and must be unique, and the parent object must agree with the
        // parent id: the box has id 2 on the deck, which is 1, and the seeds below have id 5 in
        // the planter, which is 4.
        Raise("Small Box", site + new Vector3(-0.8f, 0.8f, 0f), deck, 2, 1).Require<LootObject>()
            .ItemHolders[0].SetItem(game.Stack("Cloth", 9));
        Raise("Sleeping Bag", site + new Vector3(0.8f, 0.8f, 0f), deck, 3, 1).Require<SleepingBag>().bagName = "Home";
        var planter = Raise("Small Planter", site + new Vector3(0f, 0.8f, 0.8f), deck, 4, 1);
        Raise("Corn Seeds", planter.Object.Position, planter.Object, 5, 4).Require<PlantGrowth>().setMaturity(31f);
        var generator = Raise("Small Generator", site + new Vector3(0.8f, 0.8f, -0.8f), deck, 6, 1);
        var lamp = Raise("Ceiling Lamp", site + new Vector3(-0.8f, 0.8f, -0.8f), deck, 7, 1);
        generator.Require<Fuel>().InputHolder.SetItem(game.Stack("Fuel Oil", 5));
        // The wire links two pieces, so both must be raised before it is laid.
        Socket(generator, "Power Out").LinkTo(Socket(lamp, "Power In"));

        // Inactive vehicles are searched too, and the world must hold at least one or the index
        // throws.
        var car = Scene.FindAll<VehicleInter>(includeInactive: true)[0];
        car.Object.Position += new Vector3(3f, 0f, 0f);
        car.Entity.Health.Set(64f);
        game.Step(2);
    }

    /// <summary>
    /// Raises a wooden piece without rotation. The result is taken as not null, so a piece that
    /// can't be raised fails at its first use.
    /// </summary>
    private static BuildingPiece Raise(string name, Vector3 place, SceneObject parent, int id, int parentId) =>
        BuildingPiece.Raise(name, place, Quaternion.Identity, parent, id, parentId, ET.MaterialType.Wood)!;

    private static Point Socket(BuildingPiece device, string name) => device.Object.Find(name)!.Require<Point>();

    private static Dictionary<string, string> Records(Playtest game)
    {
        string[] keys = [game.Saves.PlayerSaveKey, game.Saves.PlayerBuilderKey, game.Saves.VehiclesSaveKey];
        // Parsed into nodes so that one part can be taken out before the comparison. Writing them
        // out again evens out whitespace, but the order of properties still counts.
        var records = keys.ToDictionary(key => key, key => SaveStore.Load<JsonNode>(key)!);

        // Hunger and thirst go on through the seconds that a load takes; that they come back is tested with the player.
        records[game.Saves.PlayerSaveKey]!.AsObject().Remove("m_SavePlayerVitals");
        return records.ToDictionary(record => record.Key, record => record.Value.ToJsonString());
    }
}
