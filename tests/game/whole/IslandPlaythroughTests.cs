/*
 * Follows one player from the login through gathering, building, smelting, crafting, a fight, a
 * death and a restart. The single test calls its steps in a fixed order, and they share the one
 * game in `_game`: each uses the tools, stations and items that earlier steps left in the bag or
 * the world. Most positions are given relative to the hut's middle through `At`. Saves are
 * switched on from the start, because the last step relaunches the game and compares it with what
 * was there before.
 */
using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>A new player's first evening, with nothing given and nothing spawned.</summary>
public sealed class IslandPlaythroughTests : IDisposable
{
    private const float Deck = SurvivalVerbs.HutFloor;

    /// <summary>The middle of the hut, in the West Meadow. Its door faces south.</summary>
    private static readonly Vector3 Site = new(245f, 22f, 560f);

    /// <summary>The door swings inwards, and shoves aside whoever stands nearer its hinge.</summary>
    private static readonly Vector3 ClearOfTheDoor = At(-0.4f, Deck + 0.3f, 0f);

    /// <summary>Dry sand where the meadow runs down to the sea, and the seabed three metres under the water beyond it.</summary>
    private static readonly Vector3 WestShore = new(166f, 19f, 560f);
    private static readonly Vector3 Seabed = new(130f, 15.5f, 560f);

    private readonly Playtest _game = Playtest.Begin().UseSaves();

    [Fact]
    public void A_new_player_gets_from_the_beach_to_a_hut_and_a_gun_and_finds_them_again()
    {
        LogInAndLand();
        MakeABagAndATool();
        CookAndEat();
        PutUpAHut();
        SmeltMetal();
        ResearchAndMakeAGun();
        KillAZombieAndSearchIt();
        DieAndRecoverTheCorpse();
        QuitAndComeBack();
    }

    /// <summary>
    /// The test framework calls this after the test, also when a step has failed, so the game is
    /// closed either way.
    /// </summary>
    public void Dispose() => _game.Dispose();

    private static Vector3 At(float x, float y, float z) => Site + new Vector3(x, y, z);

    private void LogInAndLand()
    {
        _game.FrameSeconds = 0.05f;
        _game.Open(Scenes.NameOf(0)).WaitFor("Login").Tap("Log In").Tap("OK");
        EnterTheIsland();
    }

    /// <summary>
    /// Serves the first landing and the return after the relaunch alike, so it must work both with
    /// and without a saved world to restore.
    /// </summary>
    private void EnterTheIsland()
    {
        _game.WaitFor("Main Menu").PassSplash().Tap("Cards/IsLand").Click("Mode Window/Play").WaitFor("IsLand").WaitForRestore();
        _game.WaitUntil(() => !_game.Player.LodingScene.Active).Wait(3.5f);
    }

    private void MakeABagAndATool()
    {
        // Six cells don't hold all that a carcass gives beside wood and stone, so the bag comes first.
        _game.Gather("Cloth", 50, "Stone Hatchet").Discard("Raw Meat", "Leather").Make("Satchel");
        // Making the satchel isn't enough: it has to be worn in the bag slot, and the count in
        // Equipment proves that it is.
        _game.OpenInventory().Drag(_game.CellOf("Satchel"), _game.FindShown("Equipment/Bag")).CloseWindow();
        Assert.Equal(1, _game.Count("Satchel", "Equipment"));

        _game.Gather("Wood", 60, "Stone Hatchet").Gather("Stone", 45, "Stone Hatchet");
        _game.Make("Stone Pickaxe").Draw("Stone Pickaxe");
        // The clock has run since the game began, so the limit of three minutes covers the login
        // and the landing as well.
        Assert.InRange(Clock.Time, 0f, 180f);
    }

    private void CookAndEat()
    {
        _game.Gather("Raw Meat", 1, "Stone Hatchet").Discard("Leather");
        // This is far more than a campfire takes: what remains goes into the hut and its fittings
        // in the next step.
        _game.Gather("Wood", 800, "Stone Hatchet").Gather("Stone", 150, "Stone Pickaxe").Make("Campfire");
        // The player stands 2.5 m south of where the fire goes, -8 against -5.5, to have it in
        // front and within reach.
        var fire = _game.Teleport(At(6f, 0f, -8f)).SetDown("Campfire", At(6f, 0f, -5.5f)).Require<SmeltingStation>();
        _game.Burn(fire, "Raw Meat", "Cooked Meat", 1);

        float hunger = _game.Player.Hunger.Get();
        _game.OpenInventory().Click(_game.CellOf("Cooked Meat")).Wait(0.2f).Click("Inspector/Actions/Consume").CloseWindow();
        // A higher value means a better fed player, so eating has to raise it.
        Assert.True(_game.Player.Hunger.Get() > hunger);
    }

    private void PutUpAHut()
    {
        _game.Make("Building Plan", "Wooden Door", "Territory Cabinet", "Sleeping Bag");
        _game.PutUpAHut(Site);
        _game.SetDown("Territory Cabinet", At(0.9f, Deck, 0.9f));
        // The sleeping bag is where the player wakes after drowning later on, so that step depends
        // on this line.
        _game.SetDown("Sleeping Bag", At(-0.85f, Deck, 0.1f));
        LeaveTheHut();
    }

    private void SmeltMetal()
    {
        _game.Gather("Metal Ore", 12, "Stone Pickaxe").Make("Furnace");
        var furnace = _game.Teleport(At(-6f, 0f, -8f)).SetDown("Furnace", At(-6f, 0f, -5.5f)).Require<SmeltingStation>();

        _game.Burn(furnace, "Metal Ore", "Metal Framents", 120);

        // Twelve ore give 120 fragments, ten for each. The upper limit of 140 leaves room for two
        // ore more than were asked for.
        Assert.InRange(_game.Count("Metal Framents"), 120, 140);
    }

    private void ResearchAndMakeAGun()
    {
        // Enough to sell for three nodes of the tree, the gun's own scrap and a box of rounds.
        _game.Discard("Charcoal", "Metal Ore", "Raw Meat");
        _game.Gather("Wood", 2050, "Stone Hatchet").Gather("Stone", 2000, "Stone Pickaxe");
        _game.Use(_game.Find("Stations/Supplies"), 1.2f).Trade("Wanted", "Wood", 4).Trade("Wanted", "Stone", 5).CloseWindow();
        _game.Use(_game.Find("Stations/Arms"), 1.2f).Trade("For Sale", "Pistol Round").CloseWindow();

        _game.Use(_game.Find("Stations/Workbench"), 0.8f);
        foreach (string node in (string[])["Hatchet", "Machete", "Pistol"])
            _game.Click($"Page 1/{node}").Click("Details/Unlock");
        Assert.Contains("Pistol", _game.Player.Blue.Get().BList);
        _game.Press(Key.Escape).Wait(0.3f).Make("Pistol").Draw("Pistol").Press("Reload").Wait(3f);

        // The one box bought holds 24 rounds: 12 are now in the pistol and 12 remain in the bag.
        Assert.Equal((12, 12), (_game.Weapon.GetAmmunitionCurrent(), _game.Count("Pistol Round")));
    }

    private void KillAZombieAndSearchIt()
    {
        var enemies = Scene.FindAll<TrevaskAI>(includeInactive: true);
        // Picks the drifter whose nearest neighbour is farthest off, so that the fight stays with
        // one enemy. One with others at 5 m and 30 m scores 5, and loses to one whose nearest is
        // at 12 m.
        var zombie = enemies.Where(enemy => enemy.Object.Name.StartsWith("Drifter")).MaxBy(Elbowroom)!.Object;
        _game.Teleport(zombie.Position + new Vector3(0f, 1f, 4f)).Wait(1f);

        var health = zombie.Require<EntityEventHandler>().Health;
        // Twelve shots are all that the magazine holds. The aim is taken afresh for each, as the
        // zombie moves, and the loop ends early once it is dead.
        for (int shot = 0; shot < 12 && health.Get() > 0f; shot++)
            _game.LookAt(zombie.Position + Vector3.Up * 1.1f).Press("Fire").Wait(0.1f);
        Assert.Equal(0f, health.Get());

        var body = zombie.Require<LootObject>();
        _game.Wait(3f);
        // The hips are read after the wait, when the body has fallen, because it may lie away from
        // where its object stands.
        Vector3 hips = zombie.Require<TrevaskAI>().hipBone!.Position;
        _game.Teleport(hips + new Vector3(1f, 0.3f, 0f)).Wait(0.4f).LookAt(hips).Wait(0.3f).Press("Interact").Wait(0.3f);
        Assert.Contains(body.ItemHolders, holder => holder.HasItem);
        _game.Click("Loot/Take All").CloseWindow();
        Assert.DoesNotContain(body.ItemHolders, holder => holder.HasItem);

        float Elbowroom(TrevaskAI enemy) =>
            enemies.Where(other => other != enemy).Min(other => Vector3.Distance(other.Object.Position, enemy.Object.Position));
    }

    private void DieAndRecoverTheCorpse()
    {
        // Both values are taken before the death: the corpse must hold exactly these belongings,
        // and the pistol must still have its rounds when it is drawn again.
        string belongings = _game.Belongings().Tally();
        int loaded = _game.Weapon.GetAmmunitionCurrent();
        SwimOutAndDrown();
        var corpse = Scene.FindAll<DeathLoot>().Single();
        Assert.True(corpse.Object.Position.Y < _game.Movement.m_seaLevel, $"The corpse lies at {corpse.Object.Position}.");
        Assert.Equal(belongings, corpse.Loot.Select(holder => holder.CurrentItem).Tally());

        // Single also checks that one place to wake is offered, the sleeping bag in the hut. It
        // lies about 0.86 m from the hut's middle, inside the 1.5 m allowed below.
        _game.Click(Scene.FindAll<SpawnItem>().Single().Require<Rect>()).Wait(3.5f);
        Assert.InRange(Vector3.Distance(_game.Player.Object.Position, At(0f, Deck, 0f)), 0f, 1.5f);

        string together = Together();
        // The satchel goes on first to make room for the rest. The tally of player and corpse
        // together must be the same before and after, so nothing is lost or doubled on the way.
        _game.Use(corpse.Object, 0.15f).Drag(_game.CellOf("Satchel", "Death Loot"), _game.FindShown("Equipment/Bag"));
        _game.Drag(_game.CellOf("Pistol", "Death Loot"), _game.FindShown("Hotbar/Cell 6")).Click("Corpse/Take All").CloseWindow();
        Assert.Equal(together, Together());
        Assert.Equal(loaded, _game.Draw("Pistol").Weapon.GetAmmunitionCurrent());

        string Together() => _game.Belongings().Concat(corpse.Loot.Select(holder => holder.CurrentItem)).Tally();
    }

    /// <summary>Wades into the sea west of the meadow and swims down, farther than one breath lasts.</summary>
    private void SwimOutAndDrown()
    {
        // The player faces west and looks down at the seabed, so holding W first wades and then
        // swims downwards. The key is let go once the head is under, and the breath runs out
        // there.
        _game.Teleport(WestShore, yaw: 270f).LookAt(Seabed, settleSeconds: 0.3f).Hold(Key.W);
        _game.WaitUntil(() => _game.Player.SwimmingHead.Get(), 20f).Release(Key.W);
        _game.WaitUntil(() => _game.Player.Health.Get() <= 0f, 40f).Wait(4.5f);
    }

    private void QuitAndComeBack()
    {
        // The place is noted after half a second of settling, since it has to match within 0.1 m
        // after the relaunch.
        Vector3 place = _game.Teleport(ClearOfTheDoor).Wait(0.5f).Player.Object.Position;
        string[] left = Describe();

        _game.OpenSettings().Click("Save and Quit").WaitFor("Main Menu").PassSplash().Click("Quit");
        Assert.True(Engine.IsQuitting);
        // The account exists by now, so the login is a check and not the first-time form.
        _game.Relaunch().Open(Scenes.NameOf(0)).WaitFor("Login").Click("Check Login");
        EnterTheIsland();

        Assert.Equal(left, Describe());
        Assert.InRange(Vector3.Distance(place, _game.Player.Object.Position), 0f, 0.1f);
        LeaveTheHut();
    }

    /// <summary>
    /// Used after building the hut and again after the restart, where it shows that the restored
    /// door and doorway still let the player out.
    /// </summary>
    private void LeaveTheHut()
    {
        var door = BuildingHolder.OfScene.GetInChildren<DoorLeaf>()!;
        _game.Teleport(ClearOfTheDoor).Wait(0.3f).LookAt(door.Object).Wait(0.2f).Press("Interact").Wait(1.5f);
        _game.WalkTo(At(-0.15f, 0f, -5f));
    }

    /// <summary>
    /// Puts bag, hotbar, equipment, blueprints and building pieces into lines of text that can be
    /// compared across a restart. The pieces are sorted because they may load in another order, and
    /// positions are cut to two decimals so that tiny rounding differences seldom show.
    /// </summary>
    private string[] Describe() =>
    [
        _game.Contents(), _game.Contents("Hotbar"), _game.Contents("Equipment"), .. _game.Player.Blue.Get().BList,
        .. BuildingHolder.OfScene.GetAllInChildren<Building.BuildingPiece>()
            .Select(piece => $"{piece.Name} at {piece.Object.Position:F2}, health {piece.Entity.Health.Get()}").Order(),
    ];
}
