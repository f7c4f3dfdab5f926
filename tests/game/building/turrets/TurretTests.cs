/*
 * Runs turrets in the training ground and the yard to check how they load, pick targets, open and
 * get placed. The shooting tests stock the ammo slots, link a running generator to give power, and
 * then watch the rounds in the gun and the target's health. The others check when the window may
 * open and what a newly placed turret holds.
 */
namespace Corvanth.Tests;

public sealed class TurretTests
{
    /// <summary>
    /// The prowler does not regenerate, so lost health stays lost, and 5000 is enough to outlast
    /// the 12 rounds. The screen is a plain collider that blocks the view.
    /// </summary>
    private const string Props = """
        Prowler:
          layer: Ai
          EntityEventHandler: {}
          GenericVitals: { m_MaxHealth: 5000, m_HealthRegeneration: { m_Enabled: false } }
          CapsuleCollider: { radius: 0.3, height: 1.8, centre: [0, 0.9, 0] }
          children:
            Chest: { layer: Hitbox, BoxCollider: { size: 0.8, centre: [0, 1, 0] }, HitBox: {} }
        Screen: { BoxCollider: { size: [4, 6, 0.2] } }
        """;

    /// <summary>
    /// One row is in plain view and the other three each fail for one reason: a screen in between,
    /// too far at 12 metres, or behind the turret.
    /// </summary>
    [Theory]
    [InlineData(9f, false, true)]
    [InlineData(9f, true, false)]
    [InlineData(12f, false, false)]
    [InlineData(-5f, false, false)]
    public void It_loads_what_it_has_and_shoots_what_it_can_see(float ahead, bool behindWall, bool isShot)
    {
        using var game = Playtest.Begin(Props).Open("Training").Wait(1.1f);
        var turret = game.Device<Turret>("Turret");
        game.Device("Dummy").Remove();
        // All slots are emptied first, so the 12 rounds are the whole supply and the counts below
        // are exact.
        turret.LootAmmo.ForEach(slot => slot.SetItem(null));
        turret.LootAmmo[1].SetItem(game.Stack("Rifle Round", 12));
        var rounds = turret.LootGun.CurrentItem!.GetPropertyValue("Current Ammo")!;
        var prowler = game.Spawn("Prowler", turret.Object.ToWorldPoint(new Vector3(1f, 0f, ahead))).Require<EntityEventHandler>();
        // The line to a target at (1, 9) passes 5 metres ahead at about 0.56 to the side, close to
        // the middle of the screen.
        if (behindWall)
            game.Spawn("Screen", turret.Object.ToWorldPoint(new Vector3(0f, 0f, 5f)));
        // The player stands in the open about 4.2 metres from the turret, so the rows that keep
        // all 12 rounds also show that it does not fire at the player.
        game.Teleport(turret.Object.ToWorldPoint(new Vector3(-3f, 0f, 3f)));

        game.Running("Small Generator").Link("Small Generator/Power Out", "Turret/Power In");
        game.WaitUntil(() => rounds.Int.Current > 0);
        // Loading moves the entire supply into the gun, and at this point no shot has been fired
        // yet. Two seconds later the gun is either empty or untouched.
        game.Wait(2.9f);
        Assert.Equal((12, 0), (rounds.Int.Current, turret.turretGun.GetAllAmmoCount("Rifle Round")));

        game.Wait(2f);
        Assert.Equal((isShot ? 0 : 12, isShot), (rounds.Int.Current, prowler.Health.Get() < 4800f));
    }

    [Theory]
    [InlineData("Drifter Walker")]
    [InlineData("Wolf")]
    public void It_kills_what_comes_for_the_player(string attacker)
    {
        using var game = Yard.Open();
        var turret = game.Device<Turret>("Turret");
        game.Device("Dummy").Remove();
        turret.LootAmmo[1].SetItem(game.Stack("Rifle Round", 30));
        game.Running("Small Generator").Link("Small Generator/Power Out", "Turret/Power In");
        // The six seconds let the turret load before the attacker appears, 8 metres ahead and so
        // within the 9 that the test above covers.
        game.Teleport(turret.Object.ToWorldPoint(new Vector3(-2f, 0f, 2f))).Wait(6f);

        var health =
            game.Spawn(attacker, turret.Object.ToWorldPoint(new Vector3(1f, 0f, 8f))).Require<EntityEventHandler>().Health;
        game.WaitUntil(() => health.Get() <= 0f, 15f);
    }

    [Fact]
    public void It_opens_only_without_power_and_shows_the_gun_that_it_holds()
    {
        // A link to the solar panel does not keep the turret from being opened, while the wind
        // turbine further down does.
        using var game = Yard.Open().Link("Solar Panel/Power Out", "Turret/Power In").Ticks(2);
        var turret = game.Device<Turret>("Turret");
        game.Teleport(turret.Object.Position + Vector3.Back * 1.5f).LookAt(turret.Object).Wait(0.3f);

        game.Press("Second Action").Wait(0.6f).Drag("Turret/Gun/Cell 1", "Inventory/Cell 1");
        Assert.Equal((1, false), (game.Count("Rifle"), game.Device("Turret/Head/Rifle").Active));
        // The gun is gone, yet the turret still counts as holding items, so the gun is not all
        // that HoldsItems looks at.
        Assert.True(turret.HoldsItems);

        // The socket is cleared of the first cable before the turbine is linked to it.
        game.CloseWindow().Socket("Turret/Power In").ClearPoint();
        game.Link("Wind Turbine/Power Out", "Turret/Power In").Ticks(1).Wait(0.2f).Press("Interact").Step(2);
        Assert.True(game.ShowsText("Need To Close") && InventoryController.Instance.IsClosed);
        Assert.False(game.IsShown("Load Turret"));
    }

    [Fact]
    public void A_placed_turret_brings_no_gun_and_keeps_its_sockets_hidden()
    {
        using var game = Yard.Open().Holding("Turret");
        game.Teleport(game.Find("Utility Devices").Position + Vector3.Forward * 9f);
        game.Face(0f, 30f).Wait(0.5f).Press("Fire").Wait(1f);

        var turret = game.Find("Building").GetInChildren<Turret>()!;
        Assert.False(turret.HoldsItems || turret.PowerPoints.Single().IsShown);

        // Ammunition alone is enough to make the turret refuse the hammer: after the long hold on
        // E it still stands and the message is shown.
        turret.LootAmmo[2].SetItem(game.Stack("Rifle Round"));
        game.Holding("Hammer").AimAtDevice(turret.Object).HoldFor(Key.E, 1.3f);
        Assert.True(turret.Exists && game.ShowsText("Loot HasItem"));
    }
}
