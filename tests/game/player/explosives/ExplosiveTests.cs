/*
 * Sets off grenades, sticky charges, barrels, rockets and launched bombs, and reads the outcome
 * from target health and from which objects still exist. Each test opens its own game with Start,
 * places objects at measured distances through Ahead and Wall, and lets game time run with Wait
 * before it asserts. The waits are part of the check: targets must be in place before a fuse ends,
 * and an early assertion would read the state before the blast.
 */
using Quillmoor.Tallowrun.Legacy;
using static Corvanth.Tests.RangeStage;

namespace Corvanth.Tests;

public sealed class ExplosiveTests
{
    [Fact]
    public void The_last_grenade_leaves_its_cell_and_hurts_once_what_is_not_behind_a_wall()
    {
        using var game = Start();
        game.WieldLoaded("Grenade");
        game.Press("Fire").Wait(0.6f);
        Assert.False(game.Cell("Hotbar", 1).HasItem);

        // The grenade is found 5.3 seconds after the press, still unexploded, so both targets can
        // be set beside it before the next second passes. Height 20 puts them on one level
        // whatever the grenade's own height.
        var grenade = game.Wait(4.7f).Find<GrenadeScript>().Object.Position with { Y = 20f };
        var exposed = game.Spawn("Practice Target", grenade + Vector3.Forward * 1.5f);
        var sheltered = game.Spawn("Practice Target", grenade - Vector3.Forward * 2f);
        Wall(grenade - Vector3.Forward);
        game.Wait(1f);
        // The exposed target loses 45 of 100, and a second blast would take it lower. The other
        // stands two metres off with the wall halfway between.
        Assert.Equal((55f, 100f), (exposed.Health(), sheltered.Health()));

        var pistol = game.WieldLoaded("Pistol");
        game.Press("Fire");
        Assert.Equal(11, pistol.Rounds());
    }

    [Fact]
    public void A_charge_bounces_off_the_living_sticks_to_a_wall_and_falls_with_it()
    {
        using var game = Start();
        var wall = Wall(Ahead(3f));
        // The figure stands a metre nearer than the wall, so the first throw meets it first.
        var figure = Wall(Ahead(2f), "Ai");
        game.Wield("Sticky Charge", 2);
        game.Wait(0.5f).Press("Fire").Wait(0.75f);
        Assert.Null(Scene.Find<C4Script>());
        game.Find<Paste>().Object.Remove();
        figure.Remove();

        var charge = game.Wait(1f).Press("Fire").Wait(2f).Find<C4Script>().Object;
        Assert.True(charge.Position.Y > 21f);
        wall.Remove();
        // The player steps back 20 metres, because the charge goes off later in this test.
        game.Teleport(Ahead(-20f)).Wait(2f);
        Assert.True(charge.Position.Y < 20.2f);

        var target = game.Spawn("Practice Target", charge.Position with { Y = 20f } + Vector3.Forward * 1.5f);
        // A maximum of 1000 leaves room to read the whole damage of 270; a target with 100 would
        // only show that it died.
        target.Require<GenericVitals>().m_MaxHealth = 1000f;
        game.Wait(2f);
        Assert.Equal(730f, target.Health());
    }

    [Fact]
    public void A_shot_barrel_hurts_through_cover_and_sets_off_its_neighbours()
    {
        using var game = Start();
        var barrel = game.Spawn("Explosive Barrel", Ahead(12f));
        var target = game.Spawn("Practice Target", Ahead(15f));
        var next = game.Spawn("Explosive Barrel", Ahead(8f, right: 4f));
        // The tank lies about 4.5 metres from the shot barrel and the second barrel about 5.7, so
        // both are out of the line of fire and can only go by the blast.
        var tank = game.Spawn("Gas Tank", Ahead(8f, right: 2f));
        Wall(Ahead(14f));
        game.WieldLoaded("Bolt Rifle");

        game.LookAt(barrel).Press("Fire").WaitUntil(() => !barrel.Exists, 0.1f);
        Assert.Equal(10f, target.Health());

        game.Wait(0.15f);
        Assert.False(next.Exists || tank.Exists);
    }

    [Fact]
    public void Rockets_and_barrels_explode_only_once()
    {
        using var game = Start();
        Wall(Ahead(15f));
        // Two walls in the same place give the rocket two colliders to meet at once, which must
        // still make one explosion.
        Wall(Ahead(15f));
        game.WieldLoaded("Rocket Launcher");
        game.Press("Fire").Wait(6f);
        Assert.Single(Scene.FindAll<ExplosionScript>());

        var barrel = game.Spawn("Explosive Barrel", Ahead(10f));
        game.Step();
        barrel.Require<Quillmoor.Tallowrun.Legacy.ExplosiveBarrelScript>().On_CannibalDeath();
        // The barrel is killed by two routes in the same frame. The expected two explosions are
        // the rocket's and a single one from the barrel.
        barrel.Require<EntityEventHandler>().Health.Set(0f);
        game.Wait(0.5f);
        Assert.Equal((2, 100f), (Scene.FindAll<ExplosionScript>().Count, game.Player.Health.Get()));
    }

    [Fact]
    public void The_lever_clears_one_pit_and_a_bomb_the_other()
    {
        using var game = Start();
        var (first, second) = (game.Find("First Blast Pit"), game.Find("Second Blast Pit"));

        game.Teleport(first.ToWorldPoint(new Vector3(-2f, 0f, -12.5f))).LookAt(first.Find("Switch")!).Press("Interact").Wait(4f);
        Assert.Empty(first.GetAllInChildren<Barrel>());
        Assert.Empty(first.GetAllInChildren<GasTank>());

        game.Teleport(second.ToWorldPoint(new Vector3(0f, 0f, -12f))).WieldLoaded("Bomb Launcher");
        game.Press("Fire").Wait(3f);
        // The targets are read three seconds after the shot, the barrels and tanks only after
        // three more.
        Assert.Contains(second.GetAllInChildren<TargetScript>(), target => target.isHit);
        game.Wait(3f);
        Assert.Empty(second.GetAllInChildren<Barrel>());
        Assert.Empty(second.GetAllInChildren<GasTank>());
    }
}
