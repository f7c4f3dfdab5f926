/*
 * Plays the Training scene and checks its outdoor events as the player meets them: radiation,
 * barrels, timed pickups, supply drops, flares and helicopters. xUnit builds the class anew for
 * each test case, so each case has its own Playtest, closed again by Dispose. A test places the
 * player or spawns an object, lets game time pass with Step, Wait or WaitUntil, and then reads the
 * scene.
 */
using Quillmoor.Tallowrun.Legacy;

namespace Corvanth.Tests;

public sealed class WorldEventTests : IDisposable
{
    private static readonly Vector3 OpenField = new(190f, 20f, 320f);

    private readonly Playtest _game = Playtest.Start("Training");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Ten seconds give ten doses, so Zone 1 undefended adds 1 a dose and Zone 2 against a defence
    /// of 4 adds 0.6. In the last case the defence cancels the dose, yet the player still counts as
    /// being in radiation.
    /// </summary>
    [Theory]
    [InlineData("Zone 1", 0, 10f)]
    [InlineData("Zone 2", 4, 6f)]
    [InlineData("Zone 1", 10, 0f)]
    public void Either_of_two_zones_doses_by_its_strength_less_the_defence(string zone, int defence, float afterTenDoses)
    {
        _game.Wait(0.5f).Player.RadiationDefense.Set(defence);

        _game.Teleport(_game.Find(zone).Position).Wait(10f);

        Assert.True(_game.Player.InRadiation.Get());
        Assert.Equal(afterTenDoses, _game.Player.Radiation.Get(), 0.01f);
        Assert.Equal(afterTenDoses > 0f, _game.IsShown("Ailments/Radiation"));
        _game.Teleport(OpenField).Wait(1.1f);
        Assert.False(_game.Player.InRadiation.Get());
    }

    [Fact]
    public void A_broken_barrel_leaves_four_draws_and_its_fixed_drop_within_reach()
    {
        SceneObject barrel = _game.Spawn("Scrap Barrel", OpenField);

        _game.Step().Find<HitBox>("Scrap Barrel").ReceiveDamage(new HealthEventData(-500f));
        _game.Wait(5.5f);

        Assert.False(barrel.Exists || Scene.FindByName("Broken Barrel").Exists);
        // Four draws and the one fixed drop make 5; the distance limit leaves out pickups lying
        // elsewhere in the scene.
        Assert.Equal(5, Scene.FindAll<ItemPickup>().Count(item => Vector3.Distance(item.Object.Position, OpenField) < 2.5f));
    }

    [Fact]
    public void A_group_refills_only_once_it_is_empty_and_only_at_its_hours()
    {
        SceneObject group = _game.Find("Events/All Day");
        _game.FrameSeconds = 0.1f;
        // One item is left behind, so the next 35 seconds must bring nothing new; only its removal
        // empties the group.
        foreach (SceneObject item in group.Children.Skip(1))
            item.Remove();

        _game.Wait(35f);
        Assert.Single(group.Children).Remove();
        _game.Wait(30f);

        Assert.NotEmpty(group.Children);
        Assert.Empty(_game.Find("Events/By Night").Children);
    }

    [Fact]
    public void Two_packs_in_the_air_at_once_each_land_with_their_own_contents()
    {
        _game.Teleport(OpenField).Find<PackCall>("Food Call").Send();
        // The plane starts 200 off on both axes: at (390, 520) for a caller at (190, 320).
        Assert.Equal(OpenField.XZ + new Vector2(200f), _game.Find<MovePlane>().Object.Position.XZ);
        _game.Teleport(OpenField + Vector3.Left * 20f).Find<PackCall>("Medicine Call").Send();

        _game.WaitUntil(() => Scene.FindAll<DropBox>().Count(crate => crate.IsGround.Get()) == 2, 60f);

        List<DropBox> crates = Scene.FindAll<DropBox>();
        Assert.All(crates, crate => Assert.True(crate.Smoke.Active && !crate.Parachute.Active));
        Assert.All(crates, crate => Assert.Equal(20f, crate.Object.Position.Y, 0.1f));
        // Crates are compared in the order FindAll returns them, food first, so swapped or merged
        // loot fails.
        Assert.Equal(
            ["Canned Beans Soda Chocolate Bar", "Bandage First Aid Kit"],
            crates.Select(crate => string.Join(' ', crate.Require<LootObject>().ItemHolders
                .Where(holder => holder.HasItem).Select(holder => holder.CurrentItem!.Name))));
    }

    [Theory]
    [InlineData(-85f, 1)]
    [InlineData(0f, 0)]
    public void Only_a_flare_that_climbs_calls_a_plane(float pitch, int planes)
    {
        _game.Teleport(OpenField).WieldLoaded("Flare Gun", rounds: 1);

        _game.Face(0f, pitch).Wait(1f).Press(Key.MouseLeft).Wait(6f);

        Assert.Single(Scene.FindAll<SignalFlare>());
        Assert.Equal(planes, Scene.FindAll<MovePlane>().Count);
    }

    [Fact]
    public void The_helicopter_shoots_makes_a_rocket_run_of_five_salvos_and_returns_to_its_gun()
    {
        _game.Teleport(OpenField).FrameSeconds = 1f / 30f;
        Helicopter helicopter = _game.Spawn("Attack Helicopter", OpenField + new Vector3(40f, 45f, 10f)).Require<Helicopter>();
        HashSet<Projectile> fired = [];
        bool wasHit = false;
        // Wraps a wait condition and returns it unchanged, gathering evidence on each check. The
        // set remembers projectiles that have since gone and counts each one once. Damage is noted
        // before health goes back to 100, because the refill that keeps the player alive would
        // hide it.
        bool Watch(bool done)
        {
            fired.UnionWith(Scene.FindAll<Projectile>());
            wasHit |= _game.Player.Health.Get() < 100f;
            _game.Player.Health.Set(100f);
            return done;
        }

        _game.WaitUntil(() => Watch(helicopter.OutattackRange.Get()), 60f);
        Assert.True(wasHit);
        _game.WaitUntil(() => Watch(!helicopter.OutattackRange.Get()), 90f);
        Assert.Equal(10, fired.Count(shot => shot.Object.Name == "Helicopter Rocket"));

        // Bullets from before the rocket run would satisfy the next wait at once. Its condition is
        // worked out before Watch adds the current projectiles, so a new bullet counts one check
        // late.
        fired.Clear();
        _game.WaitUntil(() => Watch(fired.Any(shot => shot.Object.Name == "Helicopter Bullet")), 20f);
    }

    [Fact]
    public void The_helicopter_passes_over_a_player_in_a_car_and_finds_him_once_he_gets_out()
    {
        _game.Teleport(OpenField).FrameSeconds = 1f / 30f;
        SceneObject car = _game.Spawn("Medium", OpenField + new Vector3(6f, 0.5f, 0f));
        _game.Step(2).GetInto(car);
        Helicopter helicopter = _game.Spawn("Attack Helicopter", OpenField + new Vector3(40f, 45f, 10f)).Require<Helicopter>();

        _game.Wait(4f);
        Assert.Null(helicopter.target);

        _game.Press(Key.E).WaitUntil(() => helicopter.target == _game.Player, 5f);
        _game.WaitUntil(() => _game.Player.Health.Get() < 100f, 60f);
    }

    [Fact]
    public void A_helicopter_that_was_provoked_forgets_a_dead_player_and_shot_down_leaves_crates_and_a_wreck()
    {
        SceneObject craft = _game.Spawn("Attack Helicopter", OpenField + new Vector3(0f, 45f, 0f));
        void Hit(float damage) => craft.GetInChildren<HitBox>()!.ReceiveDamage(new HealthEventData(-damage));

        _game.Step();
        Hit(600f);
        Assert.True(craft.Require<Helicopter>().target.Exists && craft.Find("Hull/Smoke")!.Active);
        // No game time is given between the death and the check, so the target has to be dropped
        // by the health change itself.
        _game.Player.ChangeHealth.Try(new HealthEventData(-1000f));
        Assert.Null(craft.Require<Helicopter>().target);

        Hit(600f);
        _game.Wait(12f);
        SceneObject wreck = craft.Find("Wreck")!;
        Assert.Equal(3, Scene.FindAllByName("Helicopter Crate").Count);
        Assert.True(wreck.Position.Y < 24f && !wreck.Require<ObjectRotate>().Enabled);
    }

    [Fact]
    public void A_locked_crate_counts_down_once_while_a_helicopter_comes_and_goes()
    {
        LockBox crate = _game.Find<LockBox>("Contested Crate");

        _game.StepUpTo(crate.Object, 2.2f).LookAt(crate.Object).Wait(0.3f).Press(Key.E);
        Assert.Equal("00:29", crate.CountdownText.Text);
        _game.Press(Key.E).Teleport(OpenField);
        TransportHelicopter transport = Assert.Single(Scene.FindAll<TransportHelicopter>());
        // Inactive soldiers are listed too, or any that wake during the wait would be taken for
        // ones flown in.
        List<TrevaskAI> garrison = Scene.FindAll<TrevaskAI>(includeInactive: true);

        _game.Wait(28f);
        List<TrevaskAI> flownIn = Scene.FindAll<TrevaskAI>().FindAll(agent => !garrison.Contains(agent));
        Assert.Equal(3, flownIn.Count);
        Assert.All(flownIn, soldier => Assert.InRange(Vector3.Distance(soldier.Object.Position, crate.Object.Position), 0f, 22f));
        Assert.True(transport.isDown.Get() && !crate.LootObject.Object.Active);
        _game.Wait(2f);
        Assert.Equal("00:00", crate.CountdownText.Text);
        Assert.False(crate.LootObject.IsEmpty);
        _game.WaitUntil(() => !transport.Exists, 10f);
    }
}
