/*
 * Plays out how guards, gunmen, survivors, the dog and the tank notice, fight, hide, flee and die.
 * Nearly all scenes start from the bare floor of Arena, where Post sets an agent down idle and
 * facing +z, and the player is then teleported to where the agent should react. The tests wait for
 * a state with a time limit and afterwards check positions, health or timing. Coordinates given to
 * At count from the middle of the floor, so At(0, 10) is ten metres ahead of an agent posted
 * there.
 */
using static Corvanth.Tests.Arena;
using static Corvanth.TrevaskAI;

namespace Corvanth.Tests;

public class PeopleTests
{
    /// <summary>
    /// Looked up anew at each use, so it belongs to the game that is now running and not to that of
    /// an earlier test.
    /// </summary>
    private static PlayerEventHandler Player => GameController.LocalPlayer!;

    /// <summary>
    /// Half the distance takes half the time. The row at 30 frames a second must match the one at
    /// 60, so the build-up can't depend on the frame rate.
    /// </summary>
    [Theory]
    [InlineData(8f, 2.2f, 60)]
    [InlineData(8f, 2.2f, 30)]
    [InlineData(4f, 1.1f, 60)]
    public void A_guard_takes_time_to_be_sure(float distance, float seconds, int framesASecond)
    {
        using var game = Open();
        game.FrameSeconds = 1f / framesASecond;
        var guard = game.Post("Sentry", At(0, 0));
        guard.vision.distractByVMValue = false;
        // The player starts 50 m behind the guard, so the clock begins before there is anything to
        // see.
        float start = Clock.Time;

        game.Teleport(At(0, distance)).WaitUntil(() => guard.HasTarget, 4f);

        Assert.Equal(seconds, Clock.Time - start, 0.4f);
    }

    [Theory]
    [InlineData("Guard", 18f)]
    [InlineData("Soldier", 22.5f)]
    [InlineData("Brave Gunman", 9f)]
    [InlineData("Tank", 13.5f)]
    public void Each_armed_kind_really_hurts_the_player(string kind, float damage)
    {
        using var game = Open().EmptyPockets().Teleport(At(0, 9));
        game.Post(kind, At(0, 0));
        List<float> losses = [];
        // Records the health lost at a change. A gain gives a negative number, which the threshold
        // below passes over.
        Player.Health.AddChangeListener(() => losses.Add(Player.Health.GetLastValue() - Player.Health.Get()));

        // Losses of 5 or less are skipped, so the first real hit is the one compared with the
        // expected damage.
        game.WaitUntil(() => losses.Exists(loss => loss > 5f), 20f);

        Assert.Equal(damage, losses.Find(loss => loss > 5f), 0.11f);
    }

    [Fact]
    public void A_noise_draws_a_guard_for_a_while_but_not_through_a_wall_and_survives_a_spare_state()
    {
        // The explosion goes off halfway between the two, ten metres from both. The wall at z 194
        // stands between it and the Guard at 190.
        using var game = Open("Wall: { use: High Cover, at: [200, 20, 194] }");
        var (guard, behindWall) = (game.Post("Screamer", At(0, 10)), game.Post("Guard", At(0, -10)));
        // Post told the guard to stay idle. This lifts that order, so it can walk to the noise.
        guard.IgnoreStayIdle();

        game.Spawn("Explosion", At(0, 0, 0.3f));
        game.Wait(0.5f);
        Assert.Equal((State.distracted, State.normal), (guard.state, behindWall.state));

        // The spare state interrupts the guard on its way. It has to return to the noise
        // afterwards and finish there, within 4 m of the explosion.
        guard.SetSpareState("Taunt");
        game.WaitFor(guard, State.distracted, 2f).WaitFor(guard, State.normal, 30f);
        Assert.InRange(guard.DistanceTo(At(0, 0)), 0f, 4f);
    }

    [Fact]
    public void A_corpse_alarms_the_first_guard_to_see_it_and_no_other()
    {
        using var game = Open();
        // The body lies 7 m straight ahead of the spot where the finder is posted, and has 2 s to
        // come to rest before he arrives.
        game.Post("Guard", At(0, 7)).Wound(500f);
        var finder = game.Wait(2f).Post("Guard", At(0, 0));

        game.WaitFor(finder, State.sawAlertTag, 0.3f).WaitFor(finder, State.alert, 12f);
        Assert.InRange(finder.DistanceTo(At(0, 7)), 0f, 2.5f);

        // The newcomer has the same body in view, but it has already raised its alarm, so he must
        // stay calm.
        var next = game.Post("Guard", At(3, 0));
        game.Wait(1f);
        Assert.Equal(State.normal, next.state);
    }

    [Fact]
    public void A_guard_who_loses_the_player_searches_and_puts_his_club_away()
    {
        using var game = Open().Teleport(At(0, 4));
        var guard = game.Post("Sentry", At(0, 0));
        var fighting = guard.Require<AttackStateBehaviour>();
        // The player is seen at 28 m for a moment and then vanishes far to the side, so the guard
        // has a last known place to search and finds nobody there.
        game.WaitUntil(() => fighting.hasEquipped, 6f).Teleport(At(0, 28)).Wait(1.5f).Teleport(At(-45, -10));
        float start = Clock.Time;

        game.WaitFor(guard, State.alert, 45f);

        // The search has to last longer than 2 + 9 + 3 = 14 s. A guard who gave up at once would
        // reach the alert state too early.
        Assert.True(Clock.Time - start > 2f + 3 * 3f + 3f);
        Assert.False(fighting.hasEquipped);
    }

    [Fact]
    public void An_errand_to_nowhere_is_given_up()
    {
        using var game = Open("Deck: { use: Practice Deck, at: [200, 20, 210] }");
        var guard = game.Post("Guard", At(0, 0));

        // The point is 3 m up at the deck, where the guard can't walk. The order has to be dropped
        // within a second and not hold him for good.
        guard.MoveToLocation(At(0, 10, 3));

        game.WaitUntil(() => !guard.movedToLocation, 1f);
        // A distraction at the same height is taken up at first, but must also end by itself.
        guard.Distract(At(1, 10, 3));
        game.WaitFor(guard, State.distracted, 0.1f).WaitFor(guard, State.normal, 10f);
    }

    [Fact]
    public void Gunmen_hide_behind_covers_of_their_own_and_come_out_to_shoot()
    {
        using var game = Open("Cover: { use: Low Cover, at: [196, 20, 204], repeat: { count: 2, step: [8, 0, 0] } }");
        game.Teleport(At(0, 17), 180f);
        // The gunmen start at x 199 and 197, so both are nearer to the cover at 196 than to the
        // one at 204. One of them must give way and take the farther one.
        TrevaskAI[] gunmen = [game.Post("Cautious Gunman", At(-1, 0)), game.Post("Cautious Gunman", At(-3, 0))];

        game.WaitUntil(() => gunmen.All(gunman => gunman is { tookCover: true, state: State.goingToCover }), 6f);

        Assert.Equal(2, gunmen.Select(gunman => gunman.Require<GoingToCoverBehaviour>().lastCover).Distinct().Count());
        // The covers stand at z 204 and the player at 217, so this range is the sheltered side.
        Assert.All(gunmen, gunman => Assert.InRange(gunman.Object.Position.Z, 202f, 204f));
        game.WaitUntil(() => Player.Health.Get() < 95f, 20f);
    }

    [Fact]
    public void A_survivor_keeps_running_when_hit_and_stops_when_safe()
    {
        using var game = Open().Teleport(At(0, 5));
        var survivor = game.Post("Timid Survivor", At(0, 0));
        game.WaitFor(survivor, State.attack).Wait(1f);

        // For a survivor the attack state is its flight. A hit in the middle of it must not stop
        // the run, which has to end at least 10 m from the player.
        survivor.Wound(5f, Player.Object);

        game.WaitFor(survivor, State.alert, 20f);
        Assert.True(survivor.DistanceTo(Player.Object.Position) >= 10f);
    }

    [Fact]
    public void A_survivor_with_a_refuge_shuts_itself_in()
    {
        using var game = Open("Refuge: { use: Refuge, with: { x: 200, y: 20, z: 200 } }");
        var survivor = game.Find<TrevaskAI>();

        // The survivor turns friendly once it is inside. The extra second lets the slats close,
        // which shows as a full height scale of 1.
        game.Teleport(At(0, 12)).WaitUntil(() => survivor.friendly, 10f).Wait(1f);

        Assert.InRange(survivor.DistanceTo(At(0, 0)), 0f, 1.4f);
        Assert.Equal(1f, game.Find("Slats").LocalScale.Y, 0.01f);
    }

    [Fact]
    public void A_guard_in_a_fight_circles_the_player_instead_of_standing_still()
    {
        using var game = Open();
        // The high resistance lets the player last through the ten seconds of fighting that are
        // watched below.
        game.Player.Require<GenericVitals>().m_Resistance = 0.9f;
        var guard = game.Post("Guard", At(0, 0));
        game.Teleport(At(0, 4)).WaitUntil(() => guard.state == State.attack, 10f);
        Vector3 first = guard.Object.Position - Player.Object.Position;
        List<float> bearings = [];

        for (int look = 0; look < 40; look++)
        {
            var way = guard.Object.Position - Player.Object.Position;
            // Both directions are flattened, so the bearing measures the way round the player from
            // the first look and not any difference in height.
            bearings.Add(Vector3.SignedAngle(first with { Y = 0f }, way with { Y = 0f }, Vector3.Up));
            game.Wait(0.25f);
        }

        // A guard who stood still would show almost no spread. The distance check rules out one
        // who gains his angle by running off.
        Assert.True(bearings.Max() - bearings.Min() > 20f, $"It kept to bearings {bearings.Min():F0} to {bearings.Max():F0}.");
        Assert.InRange(guard.DistanceTo(Player.Object.Position), 1f, 6f);
    }

    [Fact]
    public void The_dog_follows_once_it_is_told_to()
    {
        using var game = Open();
        var dog = game.Post("Dog", At(0, 0));

        // The key press beside the dog is the order to follow. The player then jumps 25 m away,
        // and the dog has 4.5 s to catch up.
        game.StepUpTo(dog.Object, 1.5f, 0.5f).Wait(0.3f).Press(Key.E).Teleport(At(0, 25)).Wait(4.5f);

        Assert.InRange(dog.DistanceTo(At(0, 25)), 0f, 5.1f);
    }

    [Fact]
    public void A_dead_dog_can_be_searched()
    {
        using var game = Open();
        var dog = game.Post("Dog", At(0, 0));
        var body = dog.Require<LootObject>();

        game.StepUpTo(dog.Object, 1.5f, 0.5f).Wait(0.3f);
        dog.Wound(10_000f);
        // The body gets 3 s to come to rest. The look goes to the Trunk because a fallen body no
        // longer lies where the dog stood.
        game.Wait(3f).LookAt(dog.Object.Find("Trunk")!).Press(Key.E).Wait(0.3f);

        Assert.Contains(body.ItemHolders, holder => holder.HasItem);
        Assert.True(game.FindShown("Loot").Object.ActiveInTree);
    }

    [Fact]
    public void A_destroyed_tank_falls_silent_and_leaves_a_wreck_to_loot()
    {
        using var game = Open();
        var tank = game.Post("Tank", At(0, 0));

        tank.Wound(10_000f);
        game.Wait(1f);

        Assert.False(tank.Require<TankAi>().MoveAudio!.IsPlaying);
        // The wreck must be active and the loot switched on, or there would be nothing to see or
        // to search.
        Assert.True(tank.Object.Find("Wreck")!.Active);
        Assert.True(tank.Require<LootObject>().Enabled);
    }

    [Fact]
    public void The_demonstration_guard_can_be_felled_and_revived_by_lever()
    {
        using var game = Playtest.Start("Training");
        var bay = game.Find("Demonstration");
        var model = bay.Find("Model")!.Require<TrevaskAI>();

        Pull("Collapse").Wait(3f);
        // The floor is at height 20, so hips below 20.5 mean that the model lies down, and hips
        // near 21 that it stands again.
        Assert.InRange(model.hipBone!.Position.Y, 20f, 20.5f);

        Pull("Revive").Wait(1f);
        Assert.Equal(State.normal, model.state);
        Assert.InRange(model.hipBone.Position.Y, 20.8f, 21.1f);

        // Stands the player 1.5 m in front of the lever, measured along its own axis, and turns
        // the view to the switch. The half second lets the game pick the switch up before the key
        // is pressed.
        Playtest Pull(string lever) => game.Teleport(bay.Find($"Levers/{lever}")!.ToWorldPoint(new Vector3(0f, 0f, 1.5f)))
            .LookAt(bay.Find($"Levers/{lever}/Switch")!).Wait(0.5f).Press(Key.E);
    }

    [Theory]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    [InlineData("Training")]
    public void Every_agent_stands_on_open_ground_and_can_walk_its_round(string world)
    {
        using var game = Playtest.Start(world);
        // Collects the paths of all that fail, so one run names each misplaced agent and not just
        // the first.
        List<string> stuck = [];
        foreach (var agent in game.Find("Agents").GetAllInChildren<TrevaskAI>(includeInactive: true))
        {
            var place = agent.Object.Position;
            // An agent passes if it stands within 0.5 m of walkable ground and can reach its
            // waypoints. One without waypoints is judged on its place alone.
            if (!IsPointOnNavMesh(place, 0.5f) || !agent.waypoints.waypoints.All(point => agent.IsPathReachable(point)))
                stuck.Add(agent.Object.Path);
        }

        Assert.Empty(stuck);
    }

    [Fact]
    public void A_guard_gives_up_on_a_player_on_a_roof_and_falls_back()
    {
        using var game = Open("Deck: { use: Practice Deck, at: [200, 20, 209] }");
        var guard = game.Post("Guard", At(0, 0));
        guard.fallBackPoints.Add(At(6, -4));

        // The player stands 3 m up on the deck, out of the guard's reach. Coming within a metre of
        // the fall-back point shows that he has turned away.
        game.Teleport(At(0, 6.6f, 3)).WaitUntil(() => guard.DistanceTo(At(6, -4)) < 1f, 12f);

        Assert.False(guard.HasTarget);
    }

    [Fact]
    public void A_flanked_gunman_leaves_his_cover()
    {
        using var game = Open("Cover: { use: Low Cover, at: [200, 20, 204] }").Teleport(At(0, 16), 180f);
        var gunman = game.Post("Cautious Gunman", At(-3, 0));
        // A minute between bursts keeps the gunman from leaving his cover to shoot, so the
        // flanking must be what moves him.
        gunman.Require<CoverShooterBehaviour>().shootEvery = new Vector2(60f);
        var cover = game.WaitUntil(() => gunman.tookCover, 6f).Wait(1f).Find<TrevaskAICoverManager>();
        Assert.Equal(gunman.Object, cover.occupiedBy);
        // The player is on the +z side, so facing -z means that he has his back to the cover.
        Assert.True(gunman.Object.Forward.Z < -0.9f);

        // The player now stands beside him, on his own side of the cover. Either giving the cover
        // up or stepping past its line at z 203.8 counts as leaving.
        game.Teleport(At(9, 2), 270f).WaitUntil(() => cover.occupiedBy is null || gunman.Object.Position.Z > 203.8f, 3f);
    }

    // Between bursts, a gunman whom the player steps up to doesn't stand on an old resolve: each moment that the player
    // is that close he makes up his mind again, and soon makes for cover.
    [Fact]
    public void A_brave_gunman_whom_the_player_steps_up_to_between_bursts_makes_for_cover()
    {
        using var game = Open().Teleport(At(0, 6), 180f);
        var gunman = game.Post("Brave Gunman", At(0, 0));
        var shooter = gunman.Require<CoverShooterBehaviour>();
        (shooter.braveMeter, shooter.shootEvery, shooter.totalShootTime) = (9, new Vector2(60f), new Vector2(0.5f));
        // Waits for a burst to begin and to end, then a second more, so the gunman is well inside
        // the minute before the next one.
        game.WaitUntil(() => gunman.isAttacking, 4f).WaitUntil(() => !gunman.isAttacking, 4f).Wait(1f);
        Assert.Equal(State.attack, gunman.state);

        var body = gunman.Object;
        // Puts the player 1.5 m before the gunman's face and turns them towards him.
        game.Teleport(body.Position + body.Forward * 1.5f, body.EulerAngles.Y + 180f);

        game.WaitUntil(() => gunman.state == State.goingToCover, 2f);
    }

    [Fact]
    public void The_tank_shells_whoever_it_sees()
    {
        using var game = Open().Teleport(At(0, 25));
        // Without a bullet template the turret's bullets drop out, so the loss of health has to
        // come from the shells.
        game.Post("Tank", At(0, 0)).GetInChildren<TankTurret>()!.templateBullet = null;

        game.WaitUntil(() => Player.Health.Get() < 80f, 35f);
    }
}
