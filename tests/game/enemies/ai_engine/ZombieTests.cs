/*
 * Follows zombies from first notice to attack, loss of the target, knock-out and death, with the
 * ladder and gap of a crossings course for the agents that can leap. An agent is posted on the
 * Arena floor, the player is moved or the agent is wounded, and the test waits for the state that
 * should follow. Many checks rest on the place an agent has reached, since the state alone doesn't
 * show whether it walked, fell or landed. Heights start from the floor at 20, so a place given as
 * 3 m up lies at 23.
 */
using static Corvanth.Tests.Arena;
using static Corvanth.TrevaskAI;

namespace Corvanth.Tests;

public class ZombieTests
{
    private const string Walker = "Drifter Walker";
    private const string Course = "Course: { use: Crossings Course, at: [200, 20, 200] }";

    private static PlayerEventHandler Player => GameController.LocalPlayer!;

    /// <summary>
    /// A walker sees 9 m ahead but not 12, and feels the player 1.1 m behind it but not 3. The row
    /// aside is only 6 m off, so its angle is what hides the player: 5.2 across and 3 ahead make
    /// 60°.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f, false)]
    [InlineData(5.2f, 3f, false)] // 60° aside
    [InlineData(0f, -3f, false)]
    [InlineData(0f, 9f, true)]
    [InlineData(0f, -1.1f, true)] // felt from behind
    public void A_calm_walker_notices_only_what_is_in_its_cone_or_at_its_back(float x, float z, bool notices)
    {
        using var game = Open();
        var walker = game.Post(Walker, At(0, 0));

        game.Teleport(At(x, z)).Step(12);

        Assert.Equal(notices ? State.surprised : State.normal, walker.state);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(45f, false)]
    public void A_calm_walker_mutters_now_and_then_where_the_player_can_hear_it(float metres, bool heard)
    {
        using var game = Open();
        var sounds = game.RecordSounds();
        // The player waits at z -50, so the walker stands exactly the given distance away. It
        // faces the other way and stays calm, which leaves the idle sound as the thing tested.
        game.Post(Walker, At(0, -50f + metres));

        game.Wait(32f);

        Assert.Equal(heard, sounds.Contains("zombie-idle"));
    }

    [Fact]
    public void Three_walkers_take_turns_to_strike()
    {
        using var game = Open().Teleport(At(0, 0));
        List<SceneObject> strikers = [];
        List<float> times = [];
        Player.ChangeHealth.AddListener(blow =>
        {
            // Harm without a Damager is no zombie's blow and must not count as a turn.
            if (blow.Damager is null)
                return;

            strikers.Add(blow.Damager.Object);
            times.Add(Clock.Time);
        });
        var (front, back) = (game.Post(Walker, At(0, 6), 180f), game.Post(Walker, At(0, -6)));
        game.Post(Walker, At(6, 0), 270f);

        game.WaitUntil(() => strikers.Count == 3, 20f);

        Assert.Equal([front.Object, back.Object], strikers[..2]);
        // The third blow may come from either of the others, as long as the one who struck last
        // doesn't go twice in a row.
        Assert.NotEqual(back.Object, strikers[2]);
        // The turns come about 5 s apart, so the second striker waits and doesn't hit straight
        // after the first.
        Assert.InRange(times[1] - times[0], 4.3f, 5.7f);
    }

    // Without a wait for room the ring churns: those behind shove those in front into one another and the player along
    // the ground, and with nobody ever standing in reach, no blow lands.
    [Fact]
    public void A_horde_too_big_to_reach_the_player_settles_round_them_without_stacking_or_shoving_them()
    {
        using var game = Open().Teleport(At(0, 0));
        var player = game.Player.Object;
        var start = player.Position;
        List<TrevaskAI> horde = [];
        for (int i = 0; i < 200; i++)
        {
            // Turning by 137.5° each time spreads the zombies all round without lining them up,
            // and the distance runs from 8 to 16 m. Zombie 10, for example, stands 9 m away at
            // 1375°, which is 295°.
            var place = At(0, 0) + Quaternion.Euler(0f, i * 137.5f, 0f) * Vector3.Forward * (8f + i % 9);
            horde.Add(game.Spawn(Walker, place).Require<TrevaskAI>());
        }

        // The zombies get one frame to start up before they are given a target.
        game.Step();
        horde.ForEach(zombie => zombie.SetTarget(player));
        game.Wait(8f);
        // Two sets of positions, a second apart, tell those who have settled from those still on
        // the move.
        var before = horde.ConvertAll(zombie => zombie.Object.Position);
        game.Wait(1f);

        // Those at the back wait their turn rather than press in, and no two stand in one another.
        int standing = horde.Where((zombie, i) => Vector3.Distance(zombie.Object.Position, before[i]) < 0.3f).Count();
        Assert.InRange(standing, 150, 200);
        var feet = horde.ConvertAll(zombie => zombie.Object.Position.XZ);
        // Compares each pair once, as one zombie is measured against those after it in the list.
        // Heights are left out, so one standing on top of another would show as a distance near 0.
        float closest = feet.SelectMany((one, i) => feet.Skip(i + 1).Select(other => Vector2.Distance(one, other))).Min();
        Assert.True(closest > 0.4f, $"Two zombies stand {closest:0.00} m apart.");
        Assert.True(Vector3.Distance(start, player.Position) < 1f, "The horde shoves the player along.");

        // They are all round the player, still after them, and those in reach strike.
        var near = horde.FindAll(zombie => zombie.DistanceTo(player.Position) < 4f);
        // Each of the four directions needs a zombie within 45° of it, which together covers the
        // full circle.
        Assert.All(new[] { 0f, 90f, 180f, 270f }, yaw => Assert.Contains(near, zombie =>
            Vector3.Angle(Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward, (zombie.Object.Position - player.Position).Flat) < 45f));
        Assert.All(horde, zombie => Assert.Equal(State.attack, zombie.state));
        game.WaitUntil(() => Player.Health.Get() < 100f, 10f);
    }

    [Fact]
    public void A_walker_shot_from_afar_comes_for_the_shooter_dies_to_a_hatchet_and_is_looted()
    {
        using var game = Open().Teleport(At(0, -25));
        var walker = game.Post(Walker, At(0, 0));
        game.WieldLoaded("Rifle");
        // The walker faces away from a player 25 m behind it, so it can't have seen who fired. The
        // shot itself has to bring on the attack state.
        game.Hold("Aim").Wait(1.5f).LookAt(At(0, 0, 1.1f))
            .Wait(0.2f).Press("Fire").Release("Aim").WaitFor(walker, State.attack, 1f);
        // It comes for the place of the shot and has no target yet. While it lives, its loot is
        // switched off.
        Assert.False(walker.HasTarget);
        Assert.False(walker.Require<LootObject>().Enabled);

        game.WaitUntil(() => walker.DistanceTo(Player.Object.Position) < 3f, 8f).WieldLoaded("Hatchet", cell: 2);
        // A struck walker may move, so the player steps up again before each swing. Twelve swings
        // are the limit, and the check after the loop fails if it still lives.
        for (int swing = 0; swing < 12 && !walker.IsDead; swing++)
            game.StepUpTo(walker.Object, 1.2f, 1.1f).Wait(0.2f).Press("Fire").Wait(0.7f);
        Assert.True(walker.IsDead);

        game.Wait(2f).Teleport(walker.Object.Position + Vector3.Right * 1.5f).LookAt(walker.hipBone!.Position)
            .Wait(0.3f).Press(Key.E).Wait(0.3f);
        Assert.False(InventoryController.Instance.IsClosed);
        Assert.False(walker.Require<LootObject>().IsEmpty);
    }

    [Fact]
    public void Hit_by_a_second_attacker_it_reels_and_goes_on_after_the_first()
    {
        using var game = Open().Teleport(At(0, 8));
        var walker = game.Post(Walker, At(0, 0));
        game.WaitFor(walker, State.attack);

        // The floor plays the second attacker, as any scene object can be named as the shooter.
        walker.Wound(5f, game.Find("Floor"));

        Assert.Contains(game.LogLines, line => line.Contains("there's already a target chosen by the AI"));
        // The walker is the one agent in the scene, so Find returns it. It still reels after 0.4 s
        // and is back in the attack within the next 0.4 s.
        Assert.Equal(State.hit, game.Wait(0.4f).Find<TrevaskAI>().state);
        game.WaitFor(walker, State.attack, 0.4f);
        Assert.Equal(Player.Object, walker.enemyToAttack);
    }

    [Fact]
    public void Having_lost_its_target_it_calms_down_by_stages()
    {
        using var game = Open().Teleport(At(0, 8));
        var walker = game.Post(Walker, At(0, 0));
        walker.IgnoreStayIdle();
        // Once the fight is on, the player shows up at 30 m for 1.5 s and then vanishes. That
        // leaves z 230 as the last known place, and the walker must go there before it calms down.
        game.WaitFor(walker, State.attack).Teleport(At(0, 30)).Wait(1.5f).Teleport(At(-45, -10));

        game.WaitFor(walker, State.returningToAlert);
        Assert.InRange(walker.DistanceTo(At(0, 30)), 0f, 4.5f);
        game.WaitFor(walker, State.alert, 3.1f);
        // The alert has to last at least 10.8 s and be over by 11.2 s.
        Assert.Equal(State.alert, game.Wait(10.8f).Find<TrevaskAI>().state);
        game.WaitFor(walker, State.normal, 0.4f);
    }

    [Fact]
    public void A_shot_from_out_of_reach_only_alerts_it()
    {
        // The player stands on a part of the course that the walker can't reach, so attacking
        // would be pointless and the hit may only alert it.
        using var game = Open(Course).Teleport(At(-1, -6.6f, 3));
        var walker = game.Post(Walker, At(25, 0));

        walker.Wound(5f, Player.Object);

        Assert.Equal(State.alert, walker.state);
    }

    [Fact]
    public void A_knocked_out_zombie_stays_down_through_further_hits_and_then_attacks()
    {
        using var game = Open().Teleport(At(0, -15));
        var frail = game.Post("Frail Zombie", At(0, 0));

        frail.Wound(5f, Player.Object);
        game.Wait(1.5f);
        // The second hit lands while the zombie is on the ground. It must neither get it up early
        // nor break the recovery.
        frail.Wound(5f, Player.Object);

        Assert.Equal(State.hit, frail.state);
        Assert.InRange(frail.hipBone!.Position.Y, 20f, 20.5f);
        // Getting up ends in an attack. The hips have to be back at standing height, and the gap
        // must have shrunk from 15 m to under 14.
        game.WaitFor(frail, State.attack).Wait(2f);
        Assert.InRange(frail.hipBone.Position.Y, 20.7f, 21.1f);
        Assert.True(frail.DistanceTo(Player.Object.Position) < 14f);
    }

    [Fact]
    public void A_runner_climbs_the_ladder_and_leaps_the_gap()
    {
        using var game = Open(Course).Teleport(At(-8, 1, 3));
        var runner = game.Post("Runner", At(-8, -12));

        runner.SetTarget(Player.Object);
        // Waits until the runner is up beside the player and off the link, so the ladder can't be
        // mistaken for the leap that follows.
        game.WaitUntil(() => runner.DistanceTo(At(-8, 1, 3)) < 3f && !runner.IsOnOffMeshLink(), 8f);

        float highest = 0f;
        game.Teleport(At(1, 0, 3)).WaitUntil(() => runner.IsOnOffMeshLink(), 8f);
        // The comparison with 0 holds at these heights and is there so that the highest point is
        // recorded at each look. The leap has 0.9 s to end.
        game.WaitUntil(() => (highest = Math.Max(highest, runner.Object.Position.Y)) > 0f && !runner.IsOnOffMeshLink(), 0.9f);
        // The platform is at 23, so the leap peaks 2 m above it and ends on the far edge at x 197.
        Assert.Equal(25f, highest, 0.1f);
        Assert.InRange(runner.DistanceTo(At(-3, 0, 3)), 0f, 0.5f);
    }

    [Theory]
    [InlineData("Runner", true)]
    [InlineData("Screamer", false)]
    public void Killed_over_a_gap_a_ragdoll_drops_at_once_and_any_other_lands_first(string kind, bool diesAtOnce)
    {
        using var game = Open(Course).Teleport(At(1, 0, 3));
        var zombie = game.Post(kind, At(-8, 0, 3), 90f);
        // The kill comes 0.3 s into the leap, when the zombie has left one edge and not yet
        // reached the other.
        game.WaitUntil(() => zombie.IsOnOffMeshLink(), 8f).Wait(0.3f);

        zombie.Wound(500f, Player.Object);

        Assert.Equal(diesAtOnce, zombie.IsDead);
        Assert.True(game.Wait(2f).Find<TrevaskAI>().IsDead);
        // The far edge is at x 197. A body short of 196.9 fell into the gap, while the other kind
        // finishes its leap and dies beyond it.
        Assert.Equal(diesAtOnce, zombie.Object.Position.X < 196.9f);
    }

    [Fact]
    public void Switched_off_over_a_gap_it_wakes_on_the_far_side_and_fights_on()
    {
        using var game = Open(Course).Teleport(At(1, 0, 3));
        var runner = game.Post("Runner", At(-8, 0, 3), 90f);
        game.WaitUntil(() => runner.IsOnOffMeshLink(), 8f).Wait(0.3f);

        // Switching the object off in mid-leap cuts the crossing short. On waking it must stand at
        // the landing place and not hang over the gap.
        runner.Object.Active = false;
        game.Step();
        runner.Object.Active = true;

        Assert.InRange(runner.DistanceTo(At(-3, 0, 3)), 0f, 0.5f);
        game.WaitUntil(() => Player.Health.Get() < 95f, 8f);
    }

    [Fact]
    public void An_agent_asleep_for_distance_ignores_calls_but_not_death()
    {
        using var game = Open("Agents: { TrevaskAIDistanceCulling: { distanceToCull: 30, disableTrevaskOnly: true } }");
        var walker = game.Post(Walker, At(0, 0));
        // The player is 50 m away, beyond the 30 m limit, so the culling soon switches the agent
        // off.
        game.WaitUntil(() => !walker.Enabled, 1f);

        // The call has to be ignored: the agent is still culled afterwards.
        walker.TurnToAttackState();
        Assert.True(walker.CheckDistanceCulling());

        walker.Wound(500f);
        // The player comes within 30 m, where a living agent would be woken. A dead one must stay
        // switched off.
        game.Teleport(At(0, 5)).Wait(1f);
        Assert.True(walker.IsDead);
        Assert.False(walker.Enabled);
    }

    /// <summary>
    /// With an attackDistance of 2 the blow still lands at 2.9 m and misses at 3.05. The last row
    /// is about 2.1 m away and so within reach, but 1.8 across and 1 ahead make 61°, too far aside.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.9f, true)]
    [InlineData(0f, 3.05f, false)]
    [InlineData(1.8f, 1f, false)] // 61° aside
    public void A_blow_lands_only_near_and_ahead(float x, float z, bool lands)
    {
        using var game = Open().Teleport(At(x, z));
        var walker = game.Post(Walker, At(0, 0));
        walker.Require<AttackStateBehaviour>().attackDistance = 2f;
        // Direction and enemy are set by hand and the hit is called directly, so neither a turn
        // nor the timing of an attack can blur the limits.
        walker.Object.Rotation = Quaternion.Identity;
        walker.enemyToAttack = Player.Object;

        walker.Require<FlagAttack>().MeleeHitFinished();

        Assert.Equal(lands, Player.Health.Get() < 95f);
    }

    [Fact]
    public void The_caged_walker_gets_out_by_its_teleport()
    {
        using var game = Playtest.Start("Training").Teleport(new Vector3(99f, 20f, 153.5f));
        var walker = game.Find("Teleporter").Require<TrevaskAI>();

        // The line at z 151 lies outside the cage, between it and the player at 153.5, and the
        // walker has 12 s to get past it.
        game.WaitUntil(() => walker.Object.Position.Z > 151f, 12f);
    }

    [Fact]
    public void A_wall_stops_sight_and_blows()
    {
        // The wall is 0.2 m thick and centred on z 200.6, so it stands between the runner at 200
        // and the player at 201.2, within arm's length of both.
        using var game = Open("Wall: { BoxCollider: { size: [100, 4, 0.2] }, layer: Piece, at: [200, 22, 200.6] }");
        var runner = game.Post("Runner", At(0, 0));

        game.Teleport(At(0, 1.2f)).Wait(3f);
        Assert.Equal(State.normal, runner.state);

        // The target is forced on the runner and the attack started by hand, so sight is out of
        // the question and the wall alone has to stop the blow.
        runner.SetTarget(Player.Object, applyAttackVisionForFrame: true);
        runner.Attack();
        Assert.True(game.Wait(2f).Find<PlayerEventHandler>().Health.Get() > 99f);
    }
}
