/*
 * Fires, reloads and wears out guns and bows on the range, and checks that the weapon in the
 * hands, its saved item and the inventory agree on rounds and durability. A test usually wields a
 * loaded weapon, holds or presses an action, waits out its animation or flight, and then reads
 * counts, health or scene objects. Several compare object counts before and after a second burst,
 * to show that casings, bullets, marks and sound sources are reused. The waits matter: they must
 * outlast a reload, or a casing's or mark's time on the ground.
 */
using Quillmoor.Tallowrun;
using Quillmoor.Tallowrun.Legacy;
using static Corvanth.Tests.RangeStage;

namespace Corvanth.Tests;

public sealed class GunTests
{
    /// <summary>
    /// A rifle holds 30 and a shotgun 6, and a reload moves the smaller of the free room and the
    /// rounds owned. With 5 loaded and 40 owned, 25 move and 15 remain; with an empty shotgun and 3
    /// owned, all 3 go in.
    /// </summary>
    [Theory]
    [InlineData("Rifle", 5, 10, 15, 0)]
    [InlineData("Rifle", 5, 40, 30, 15)]
    [InlineData("Shotgun", 2, 10, 6, 6)]
    [InlineData("Shotgun", 0, 3, 3, 0)]
    public void Reloading_takes_what_fits_from_the_inventory(string name, int loaded, int owned, int thenLoaded, int thenOwned)
    {
        using var game = Start();
        var gun = game.WieldLoaded(name, loaded);

        game.Give(game.Weapon.ammoName, owned).Press("Reload").Wait(4f);

        Assert.Equal((thenLoaded, thenOwned), (gun.Rounds(), game.Count(game.Weapon.ammoName)));
        Assert.False(game.Character.IsReloading());
    }

    [Fact]
    public void Rounds_picked_up_onto_the_hotbar_load_the_gun_there_and_then()
    {
        using var game = Start();
        var gun = game.WieldLoaded("Rifle", 0);
        var rounds = InventoryController.Instance.PutDown(game.Stack("Rifle Round", 120), Ahead(1.5f), Quaternion.Identity)!;

        game.Wait(1.2f).LookAt(rounds).Press("Interact").Wait(0.2f);
        // Count without a container looks in the inventory, so the zero shows that the rounds went
        // to the hotbar alone. The reload below then has only the hotbar to draw on.
        Assert.Equal((120, 0), (game.Count("Rifle Round", "Hotbar"), game.Count("Rifle Round")));

        game.Press("Reload").Wait(4f);
        Assert.Equal((30, 90), (gun.Rounds(), game.Count("Rifle Round", "Hotbar")));
    }

    [Fact]
    public void Every_gun_loads_from_empty_fires_and_agrees_with_its_item()
    {
        using var game = Start().Face(0f, -45f);
        foreach (var gun in game.Character.GetInventory().GetWeapons().OfType<Weapon>().Where(held =>
            held.weaponType == WeaponType.Gun))
        {
            // Pockets are emptied for each gun, so neither the previous gun nor its ammunition can
            // affect this one.
            var item = game.EmptyPockets().WieldLoaded(gun.Object.Name, rounds: 0);
            Assert.Equal(gun.ammoName, item.GetPropertyValue("Ammo Type")!.String);
            Assert.Equal(gun.roundsPerMinutes, item.GetPropertyValue("Attack Rate")!.Float.Current);

            // A single round is handed over, so one press of fire must leave zero rounds and
            // exactly one point of wear.
            game.Give(gun.ammoName).Press("Reload").Wait(3f);
            Assert.True(gun.GetAttachmentManager()!.GetEquippedMagazine()!.Object.Active, $"{gun} shows no magazine");
            Assert.False(gun.GetAnimator()!.GetBool("Slide Back"));

            float fresh = item.Wear();
            game.Press("Fire").Wait(2f);
            Assert.Equal((0, fresh - 1f), (item.Rounds(), item.Wear()));
        }
    }

    [Fact]
    public void Spent_casings_lie_their_time_and_are_thrown_again_rather_than_made_anew()
    {
        using var game = Start().Face(0f, -45f).Give("Rifle Round", 30);
        game.WieldLoaded("Rifle", 15);

        game.Hold("Fire").Wait(1f).Release("Fire").Wait(0.5f);
        // Counting inactive casings too gives the number ever made, while the plain count gives
        // those now lying about. After the second burst the first number must not have grown.
        int made = Scene.FindAllByName("Casing", includeInactive: true).Count;
        Assert.InRange(Scene.FindAllByName("Casing").Count, 5, made);

        game.Wait(4f);
        Assert.Empty(Scene.FindAllByName("Casing"));

        game.Press("Reload").Wait(4f).Hold("Fire").Wait(1f).Release("Fire").Wait(0.5f);
        Assert.Equal(made, Scene.FindAllByName("Casing", includeInactive: true).Count);
        Assert.InRange(Scene.FindAllByName("Casing").Count, 5, made);
    }

    [Fact]
    public void A_gun_s_casings_are_made_before_the_world_is_shown_and_its_stocked_shots_leave_their_marks()
    {
        using var game = Start().Give("Rifle Round", 30);
        var wall = Wall(Ahead(10f, right: 0.3f));
        var casings = game.Find("Rifle Casings");
        // Counted before the rifle is wielded, so these casings exist ahead of any shot. The same
        // number after the burst shows that none were added.
        int made = casings.Children.Count;
        Assert.InRange(made, 30, 60);
        game.WieldLoaded("Rifle", 30);

        game.Hold("Fire").Wait(2f).Release("Fire").Wait(0.5f);

        // Marks are attached to what they strike, which is why they are looked for beneath the
        // wall.
        Assert.InRange(wall.GetAllInChildren<ImpactScript>().Count, 10, 30);
        Assert.InRange(casings.Children.Count(casing => casing.Active), 10, made);
        Assert.Equal(made, casings.Children.Count);
    }

    [Fact]
    public void Bullets_and_their_marks_are_used_again_once_their_time_is_up_and_never_strike_the_shooter()
    {
        using var game = Start().Give("Rifle Round", 30);
        var wall = Wall(Ahead(10f, right: 0.3f));
        float health = game.Player.Health.Get();
        game.WieldLoaded("Rifle", 15);

        game.Hold("Fire").Wait(1f).Release("Fire").Wait(0.5f);
        int made = Engine.Get<Shelves>().Count, marks = wall.GetAllInChildren<ImpactScript>().Count;
        // The shelves must hold more than the marks alone, hence the upper bound of one less than
        // the total.
        Assert.InRange(marks, 5, made - 1);

        // Twelve seconds is long enough for the marks to be cleared away. The second burst can
        // then match both earlier counts only by using the same objects again.
        game.Wait(12f);
        Assert.Empty(wall.GetAllInChildren<ImpactScript>());

        game.Press("Reload").Wait(4f).Hold("Fire").Wait(1f).Release("Fire").Wait(0.5f);
        Assert.Equal(made, Engine.Get<Shelves>().Count);
        Assert.Equal(marks, wall.GetAllInChildren<ImpactScript>().Count);
        Assert.Equal(health, game.Player.Health.Get());
    }

    [Fact]
    public void Every_shot_of_two_long_bursts_is_heard_and_the_second_makes_no_new_sources()
    {
        using var game = Start().Face(0f, -45f).Give("Rifle Round", 30);
        var gun = game.WieldLoaded("Rifle", 30);
        var heard = game.RecordSounds();
        string shot = game.Weapon.GetAudioClipFire()!.Name;

        // Four seconds empties a magazine of 30, so the two bursts must be heard as 60 shots. The
        // sources are counted in between, and the second burst may not raise that number.
        game.Hold("Fire").Wait(4f).Release("Fire").Wait(3f);
        int sources = Scene.FindAllByName("One-shot Sound").Count;
        game.Press("Reload").Wait(4f);
        game.Hold("Fire").Wait(4f).Release("Fire").Wait(3f);

        Assert.Equal((0, 60), (gun.Rounds(), heard.Count(name => name == shot)));
        Assert.InRange(Scene.FindAllByName("One-shot Sound").Count, 1, sources);
    }

    [Fact]
    public void Swapping_away_before_the_fill_takes_nothing()
    {
        using var game = Start().Give("Rifle Round", 40);
        game.WieldLoaded("Rifle", 5);

        // The swap comes 0.8 s into the reload, before any rounds have moved. The label is read
        // after returning to the rifle, so the displayed count is checked as well.
        game.Press("Reload").Wait(0.8f).Press(Key.Digit2).Wait(2f).Press(Key.Digit1).Wait(1f);

        Assert.Equal(("5", 40), (game.TextOf("Card/Rounds"), game.Count("Rifle Round")));
    }

    [Fact]
    public void The_pistol_fires_once_a_press_then_locks_back_and_clicks()
    {
        using var game = Start();
        var pistol = game.WieldLoaded("Pistol", 2);

        game.Hold("Fire").Wait(1f).Release("Fire");
        Assert.Equal(1, pistol.Rounds());

        game.Step().Press("Fire").Wait(0.5f);
        // Recording starts only after the last round has gone, so a shot heard from here on would
        // be a wrong one.
        var heard = game.RecordSounds();
        game.Press("Fire").Wait(0.3f);
        Assert.Equal("Empty", game.Weapon.GetAnimator()!.StateName());
        Assert.Contains("gun-empty", heard);
        Assert.DoesNotContain("pistol-shot", heard);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_worn_out_gun_breaks_with_its_last_shot(float durability)
    {
        using var game = Start();
        var target = game.Spawn("Practice Target", Ahead(5f));
        game.WieldLoaded("Rifle").WornTo(durability);

        game.LookAt(target).Hold("Fire").Wait(0.5f);

        // Each shot costs one point of wear, so either durability allows just one. Even at 0.5
        // that shot does its full 27, and the broken rifle then leaves the hotbar.
        Assert.Equal((0, 73f), (game.Count("Rifle", "Hotbar"), target.Health()));
    }

    [Fact]
    public void Three_arrows_fell_a_target_which_ignores_a_fourth_and_rises_whole()
    {
        using var game = Start().Give("Arrow", 5);
        var target = game.Spawn("Practice Target", Ahead(10f));
        game.WieldLoaded("Wooden Bow");
        game.LookAt(target);

        // An arrow takes 45, 50 less a tenth: 100, 55, 10, then zero, where health stops. The
        // fourth arrow finds the target still down and changes nothing; it rises only during the
        // longer wait after the loop.
        foreach (float left in (float[])[55f, 10f, 0f, 0f])
        {
            game.Press("Fire").Wait(1.15f);
            Assert.Equal(left, target.Health(), 0.001f);
        }

        game.Wait(2.5f);
        Assert.Equal(100f, target.Health());
    }

    [Fact]
    public void Pellets_share_the_damage_in_whole_numbers_and_practice_arrows_stick_harmlessly()
    {
        using var game = Start();
        var target = game.Spawn("Practice Target", Ahead(2f));
        game.WieldLoaded("Practice Bow");
        // The long wait shows that the arrow stays in the target, beyond its mere landing.
        game.LookAt(target).Press("Fire").Wait(10f);
        Assert.Equal(100f, target.Health());
        Assert.NotNull(target.GetInChildren<Projectile>());

        game.WieldLoaded("Shotgun");
        game.Press("Fire").Wait(0.3f);
        // Eight pellets of 12 lose a tenth each, 86.4 in all, which leaves 13.6.
        Assert.Equal(100f - 8 * 12 * 0.9f, target.Health(), 0.01f);
    }

    [Theory]
    [InlineData("Humanoid", "Flesh")]
    [InlineData("Pine Tree", "Wood")]
    [InlineData("Practice Target", "Metal")]
    public void An_aimed_bullet_finds_a_far_thing_and_leaves_the_mark_of_its_surface(string thing, string surface)
    {
        using var game = Start();
        // Standing 8 m to the right, the thing is missed by a shot straight ahead, so the bullet
        // has to follow the aim.
        var struck = game.Spawn(thing, Ahead(60f, right: 8f));
        game.WieldLoaded("Bolt Rifle");

        game.Hold("Aim").Wait(0.6f).LookAt(struck.Position + Vector3.Up * 1.25f).Press("Fire").Wait(0.3f);

        Assert.Equal(surface, struck.GetInChildren<ImpactScript>()?.tag);
    }

    [Fact]
    public void A_mounted_gun_keeps_its_own_damage_spares_its_actor_and_hurts_the_player()
    {
        using var game = Start();
        var rifle = game.WieldLoaded("Rifle");
        var actor = game.Spawn("Explosive Barrel", Ahead(8f), yaw: 180f);
        var gun =
            Content.Get<Template>("Mounted Gun").Create(Ahead(8.6f) + Vector3.Up * 0.7f, actor.Rotation, actor).Require<Weapon>();

        game.Step();
        gun.TurretShoot(gun.Object, 0f);
        game.Wait(0.2f);

        // The player loses 13.5, which is 15 less a tenth, half of what a round from the held
        // rifle costs a target. The 30 shows that his rifle gave up no ammunition.
        Assert.Equal((40f, 86.5f, 30), (actor.Health(), game.Player.Health.Get(), rifle.Rounds()));
    }

    [Theory]
    [InlineData(1.5f, 77.5f)] // 25, less the tenth that a target shrugs off
    [InlineData(4f, 100f)] // beyond the blade's reach
    public void The_knife_stabs_what_is_within_reach_once_a_thrust(float metres, float left)
    {
        using var game = Start();
        var target = game.Spawn("Practice Target", Ahead(metres));
        game.WieldLoaded("Pistol");

        // The wait covers the whole thrust, so a second strike from the same press would show as
        // 55 instead of 77.5.
        game.LookAt(target).Press("Melee").Wait(1.5f);

        Assert.Equal(left, target.Health());
        Assert.False(game.Character.IsMeleeing());
    }
}
