/*
 * Checks how a hit turns into lost health and how health returns or drains away. Damage enters
 * through a hit box's ReceiveDamage, which applies that part's multiplier, or straight through
 * ChangeHealth.Try, which skips it. The tests then let game time pass and read Health, the HUD or
 * both. Two of them stage the small Scarecrow; the others start the Training scene with its player
 * and dummy.
 */
namespace Corvanth.Tests;

public class VitalsTests
{
    private const string Scarecrow = """
        Scarecrow:
          EntityEventHandler: {}
          GenericVitals: { m_MaxHealth: 200, m_Explode: 0.5 }
          children:
            Head: { SphereCollider: {}, HitBox: { m_DamageMultiplier: 2 } }
        """;

    /// <summary>
    /// The head doubles a hit and a tenth is then resisted: -15 becomes -30, costs 27 and leaves
    /// 173 of 200. The blast's -80 is halved by m_Explode instead and costs 40. Losses round to one
    /// decimal, so 0.036 costs nothing and 0.234 costs 0.2, while -500 stops at zero.
    /// </summary>
    [Theory]
    [InlineData(-15f, 0f, 173f)]
    [InlineData(-40f, -40f, 160f)]   // a blast has its own resistance
    [InlineData(-0.02f, 0f, 200f)]   // rounds to nothing
    [InlineData(-0.13f, 0f, 199.8f)]
    [InlineData(-500f, 0f, 0f)]
    public void A_hit_is_multiplied_resisted_and_rounded(float delta, float blast, float left)
    {
        using var game = Playtest.Stage(content: Scarecrow);
        var scarecrow = game.Spawn("Scarecrow", Vector3.Zero);
        game.Step();

        scarecrow.GetInChildren<IDamageable>()!.ReceiveDamage(new HealthEventData(delta) { ExplodeDelta = blast });

        Assert.Equal(left, scarecrow.Require<EntityEventHandler>().Health.Get(), 0.001f);
    }

    [Fact]
    public void Restored_health_is_kept_and_regenerates_after_a_pause_but_never_from_nothing()
    {
        using var game = Playtest.Stage(content: Scarecrow);
        var hub = game.Spawn("Scarecrow", Vector3.Zero).Require<EntityEventHandler>();
        hub.Require<GenericVitals>().RestoreHealth(100f);
        game.Step();
        // No hit box is involved, so -50 loses only its tenth and takes 45 from the restored 100.
        // The 55 still holds at 1.9 s and has gained 11 to 13 by 3 s, which puts the pause near
        // two seconds.
        hub.ChangeHealth.Try(new HealthEventData(-50f));

        game.Wait(1.9f);
        Assert.InRange(hub.Health.Get(), 55f, 55.5f);
        game.Wait(1.1f);
        Assert.InRange(hub.Health.Get(), 66f, 68f);

        hub.ChangeHealth.Try(new HealthEventData(-999f));
        game.Wait(3f);
        Assert.False(hub.ChangeHealth.Try(new HealthEventData(50f)));
        Assert.Equal(0f, hub.Health.Get());
    }

    [Fact]
    public void Armour_softens_a_blow_from_behind_but_not_a_blast()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var player = game.Player;
        player.Defense.Set(25);
        player.LookDirection.Set(player.Object.Forward);

        // The blow comes from a metre behind: 20 less 25% armour is 15, and less a tenth is 13.5.
        game.Find<HitBox>("Player/Hit Box").ReceiveDamage(
            new HealthEventData(-20f, null, player.Object.Position - player.Object.Forward));
        Assert.Equal(86.5f, player.Health.Get());
        game.Wait(0.3f);
        Assert.Equal(0.4f, game.Find<Image>("Damage/Blood").Alpha);
        Assert.Equal(-128f, game.Find<Rect>("Damage/Indicator").Offset.Y, 0.1f);

        float before = player.Health.Get();
        // Were armour counted, this would cost 27; 36 is 40 less the tenth alone.
        player.ChangeHealth.Try(new HealthEventData(-40f) { ExplodeDelta = -40f });
        Assert.Equal(36f, before - player.Health.Get(), 0.001f);
    }

    [Theory]
    [InlineData("Head", "-30", 27f, 0f)]
    [InlineData("Body", "-15", 13.5f, 1f)]
    public void The_dummy_shows_the_damage_before_resistance(string part, string number, float lost, float green)
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var health = game.Find<EntityEventHandler>("Camp/Dummy").Health;
        float before = health.Get();

        // The label shows the hit after the part's multiplier, -30 for the head, while the health
        // lost is that number less a tenth, 27.
        game.Find<HitBox>($"Camp/Dummy/{part}").ReceiveDamage(new HealthEventData(-15f) { Shooter = game.Player.Object });

        Assert.Equal(lost, before - health.Get());
        var label = game.Step().FindShown("Damage Number/Text").Require<Label>();
        Assert.Equal((number, green), (label.Text, label.Colour.G));
        Assert.True(game.Find<Image>("Hit Marker/Left").Enabled);
        Assert.False(game.Wait(2.1f).IsShown("Damage Number/Text"));
        Assert.False(game.Find<Image>("Hit Marker/Left").Enabled);
    }

    [Theory]
    [InlineData(false, 85f)]
    [InlineData(true, 90f)]   // a bottle with five seconds left in it
    public void A_diver_drowns_once_the_air_has_run_out(bool withBottle, float health)
    {
        using var game = Playtest.Start("Training").Wait(0.5f).EmptyPockets();
        var player = game.Player;
        var bottle = game.Stack("Diving Bottle");
        var air = bottle.GetPropertyValue("Durability")!;
        air.SetFloat(5f);
        if (withBottle)
            game.Cell("Equipment", 9).ItemHolder!.SetItem(bottle);

        player.SwimmingHead.SetFilter((_, _) => true);
        player.SwimmingHead.Set(true);
        game.Wait(6.3f);

        // Without the bottle worn, its durability must stay at 5; worn, it is used up first and
        // the diver loses 10 rather than 15.
        Assert.Equal((health, 0f, withBottle ? 0f : 5f), (player.Health.Get(), player.Bleed.Get(), air.Float.Current));
    }

    [Fact]
    public void Thirst_hurts_through_armour_and_radiation_kills_only_once()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var player = game.Player;
        int deaths = 0;
        player.Death.AddListener(() => deaths++);

        player.Thirst.Set(0f);
        game.Wait(6f);
        Assert.Equal(94f, player.Health.Get());

        player.Health.Set(4f);
        player.Radiation.Set(100f);
        // Health reaches zero within this wait and the draining causes remain, so a repeated death
        // would raise the count above one.
        game.Wait(7f);
        Assert.Equal((0f, 1), (player.Health.Get(), deaths));
    }
}
