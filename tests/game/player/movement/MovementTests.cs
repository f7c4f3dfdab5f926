/*
 * Drives the player with held keys and teleports, and checks speed, height, stance and animation
 * state on flat ground, in water, in a tunnel, on a ladder and on a moving platform. The flat
 * tests use the Workshop, the water test a small world written out here, and the rest the Training
 * course. Speeds are read only after a wait, once the player has settled into the pace, and
 * tolerances cover the remaining drift.
 */
namespace Corvanth.Tests;

public sealed class MovementTests
{
    /// <summary>
    /// The slope tilts by 10 degrees and rises ahead, so 30 metres back its surface is about 5.3
    /// lower and walking forward leads out of the water.
    /// </summary>
    private const string Beach = """
        kind: Scene
        Beach:
          base: World
          children:
            Player: { at: [0, 16.8, 0] }
            Slope: { at: [0, 16.3, 0], turn: [-10, 0, 0], BoxCollider: { size: [20, 1, 80] } }
        """;

    /// <summary>
    /// Running needs forward together with shift. A diagonal is no faster than straight ahead,
    /// shift does nothing for going back or sideways, and crouching wins over it.
    /// </summary>
    [Theory]
    [InlineData(4f, 60f, Key.W)]
    [InlineData(6.8f, 63f, Key.W, Key.LeftShift)]
    [InlineData(6.8f, 63f, Key.LeftShift, Key.W, Key.D)]
    [InlineData(4f, 60f, Key.S, Key.LeftShift)]
    [InlineData(4f, 60f, Key.D, Key.LeftShift)]
    [InlineData(3.5f, 60f, Key.W, Key.LeftControl, Key.LeftShift)]
    public void Keys_set_the_pace_and_running_widens_the_view(float speed, float fieldOfView, params Key[] keys)
    {
        using var game = Workshop.Open().Wait(0.2f);

        game.Hold(keys).Wait(1.5f);

        Assert.Equal(speed, game.Player.Velocity.Get().Length(), 0.02f);
        Assert.Equal(fieldOfView, game.Character.cameraWorld.fieldOfView, 0.05f);
        // The limit of 5 lies between the walking paces of 3.5 and 4 and the running pace of 6.8.
        Assert.Equal(speed < 5f, game.Player.Walk.Active);
    }

    [Fact]
    public void A_jump_rises_a_metre_and_lands_once_without_harm()
    {
        using var game = Workshop.Open().Wait(0.5f);
        int landings = 0;
        float highest = 0f;
        game.Player.Land.AddListener(_ => landings++);

        game.Press(Key.Space);
        Assert.Equal(85f, game.Player.Stamina.Get(), 0.5f);
        // The height is sampled every frame because the peak would be missed by a single reading;
        // 20 is the floor's height.
        for (int frame = 0; frame < 60; frame++)
            highest = Math.Max(highest, game.Step().Player.Object.Position.Y - 20f);

        Assert.InRange(highest, 0.95f, 1.15f);
        Assert.Equal((1, 100f, false), (landings, game.Player.Health.Get(), game.Player.Jump.Active));
    }

    [Fact]
    public void The_player_sinks_when_idle_and_stops_ashore_after_a_jump_in_the_water()
    {
        using var game = Playtest.Begin(Beach).Open("Beach");
        game.Teleport(new Vector3(0f, 16.5f, -30f)).Wait(1f);
        Assert.Equal(-0.8f, game.Player.Velocity.Get().Y, 0.02f);
        Assert.Equal("Swim", game.Character.characterAnimator.StateName());

        game.Teleport(new Vector3(0f, 16f, -5f)).Wait(0.5f).Press(Key.Space).Wait(1.5f);
        // The key is held until the feet are out of the water, so any jump begun while swimming
        // has to be ended by the change to walking.
        game.Hold(Key.W).WaitUntil(() => !game.Player.SwimmingFoot.Get());
        game.Release(Key.W).Wait(1f);

        Assert.Equal(0f, game.Player.Velocity.Get().Length(), 0.01f);
        Assert.False(game.Movement.IsJumping());
    }

    [Fact]
    public void Asked_to_stand_in_the_tunnel_the_player_rises_only_on_leaving_it()
    {
        using var game = Playtest.Start("Training");
        var tunnel = game.Find("Course/Tunnel").Position;
        var heard = game.RecordSounds();

        // The second press comes inside the tunnel, where there is no headroom, so the player
        // stays down but the wish to stand is kept.
        game.Teleport(tunnel + Vector3.Back * 4.5f).Press(Key.LeftControl).WalkTo(tunnel).Press(Key.LeftControl).Wait(1f);
        Assert.True(game.Player.Crouch.Active);

        // No key asks again here; leaving the tunnel alone must bring the player up.
        game.WalkTo(tunnel + Vector3.Forward * 4.5f);
        Assert.False(game.Player.Crouch.Active);

        // Going down and coming up are heard; the refused try to stand is not.
        Assert.Equal(2, heard.Count(sound => sound == "rustle"));
    }

    [Fact]
    public void A_ladder_leads_onto_the_tower_and_lets_go_when_it_is_removed()
    {
        using var game = Playtest.Start("Training");
        var ladder = game.Find("Course/Tower/Ladder");
        var foot = ladder.Position + Vector3.Back * 1.5f;

        game.Teleport(foot).Face(0f, -60f).Hold(Key.W).Wait(1f);
        Assert.Equal("Climb", game.Character.characterAnimator.StateName());
        // Height alone is not enough: the key is held until no ladder is near either, so the
        // player is clear of it and on the tower.
        game.WaitUntil(() => game.Player.Object.Position.Y > 25.9f && game.Player.NearLadders.Count == 0, 15f);
        game.Release(Key.W).Wait(1f);
        Assert.Equal(26f, game.Player.Object.Position.Y, 0.1f);
        Assert.Equal("Move", game.Character.characterAnimator.StateName());

        // This climb stops partway. The second of waiting without a key shows that the player
        // holds on, so the later fall is due to the ladder's removal.
        game.Teleport(foot).Face(0f, -60f).HoldFor(Key.W, 2.5f).Wait(1f);
        Assert.True(game.Player.Object.Position.Y > 21f);
        ladder.Remove();
        game.Wait(1f);
        Assert.Equal(20f, game.Player.Object.Position.Y, 0.1f);
    }

    [Fact]
    public void The_platform_carries_its_rider_and_nobody_else()
    {
        using var game = Playtest.Start("Training");
        var platform = game.Find("Course/Ferry/Platform");

        game.Teleport(platform.Position).Wait(5.5f);
        Assert.InRange(Vector3.Distance(platform.Position, game.Player.Object.Position), 0f, 0.2f);

        // This spot is three metres beside the platform and lower, so the player is near it but
        // not on it and must stay put while it moves.
        var aside = game.Teleport(platform.Position + new Vector3(-3f, -0.9f, 0f)).Player.Object.Position;
        Assert.InRange(Vector3.Distance(aside, game.Wait(4f).Player.Object.Position), 0f, 0.1f);
    }
}
