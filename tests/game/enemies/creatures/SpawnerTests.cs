using Corvanth.AI;
using static Corvanth.Tests.CreatureTests;

namespace Corvanth.Tests;

public sealed class SpawnerTests
{
    private const string Dummy = "Dummy: { AIEventHandler: {} }";

    [Fact]
    public void A_group_refills_sleeps_at_a_distance_and_wakes_with_its_senses()
    {
        using var game = Field(
            "Agents/Pack: { at: [100, 20, 110], AIGroup: { m_Templates: [Watchful Wolf], m_GroupRadius: 3 } }",
            "Watchful Wolf: { base: Wolf, with: { walk: 0 }, AISettings: { m_Detection: { m_ViewAngle: 360 } } }");
        var group = game.Find<AIGroup>();
        game.Wait(0.3f).Teleport(Here - Vector3.Forward * 40f);
        Assert.Equal(3, group.AliveAgents.Count);

        Hurt(group.AliveAgents[0].Object, 500f);
        group.AliveAgents[0].Object.Remove();
        game.Find("Agents").Active = false;
        game.Wait(1f).Find("Agents").Active = true;
        game.Wait(27f);
        Assert.False(Assert.Single(group.AliveAgents).Object.Active);

        game.Wait(3f);
        Assert.Equal(3, group.AliveAgents.Count);

        game.Teleport(Here).WaitUntil(() => group.AliveAgents[0].Require<AISettings>().Detection.HasTarget(), 13f);
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(1f, 3f)]
    public void An_alarm_sounds_once_rings_itself_with_a_horde_and_takes_it_away(float ring, float distance)
    {
        using var game = Field(
            $"Alarm: {{ use: Horde Alarm, at: [100, 20, 101.5], " +
            $"CorpseTide: {{ m_Templates: [Dummy], m_GroupRadius: {ring}, delay: 40 }} }}",
            Dummy);
        var heard = game.RecordSounds();
        var alarm = game.Find<CorpseTide>();

        game.Wait(0.5f).Press("Interact").Wait(1f).Press("Interact").Wait(30f);

        Assert.Single(heard, sound => sound == "wave-warning");
        Assert.Equal(3, alarm.AliveAgents.Count);
        Assert.All(
            alarm.AliveAgents,
            agent => Assert.Equal(distance, Vector3.Distance(agent.Object.Position, alarm.Object.Position), 0.1f));

        game.Wait(10f);
        Assert.Empty(Scene.FindAllByName("Dummy"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    public void A_wave_keeps_to_its_count_and_its_cap_and_starts_once(int count, int alive)
    {
        using var game = Field(
            "Mode: { ZombieManage: { StartTimeEnd: 1, countDownTime: 0, m_AIGroup: . }, " +
            $$"""AISpawn: { MaxSpawnCount: 2, m_SpawnTemplates: [{ count: {{count}}, m_Templates: [Dummy] }] } }""",
            Dummy);
        var wave = game.Wait(8f).Find<AISpawn>();
        Assert.Equal((alive, count), (wave.AliveAgents.Count, wave.m_SpawnSurplus));

        for (int second = 0; second < 8; second++)
        {
            wave.AliveAgents.FirstOrDefault()?.Object.Remove();
            game.Wait(1f);
        }

        Assert.Equal((count, 0), (wave.SpawnOut, wave.m_SpawnSurplus));
        game.ExpectError("has no wave 2");
        wave.SpawnAi(2);
    }

    [Fact]
    public void The_city_counts_down_to_a_wave_that_comes_for_the_player()
    {
        using var game = Playtest.Start("City");
        var heard = game.RecordSounds();
        game.Wait(0.5f);
        Assert.Equal(
            ("DAY 1", "1/10", "60"), (game.TextOf("Plate/Day"), game.TextOf("Plate/Wave"), game.TextOf("Wave/Plate/Count")));

        game.Wait(30f);
        Assert.Contains("wave-warning", heard);
        Assert.True(game.IsShown("Wave/Blood"));

        game.Wait(32f);
        var wave = game.Find<AISpawn>();
        Assert.Equal((3, "60", false), (wave.AliveAgents.Count, game.TextOf("Wave/Plate/Count"), game.IsShown("Wave/Blood")));

        Hurt(wave.AliveAgents[0].Object, 500f);
        Assert.Equal("59", game.Wait(0.1f).TextOf("Wave/Plate/Count"));
        game.WaitUntil(() => game.Player.Health.Get() < 95f, 70f);

        game.Player.Health.Set(0f);
        game.Wait(3f).Player.Revive.Send(null);
        game.Wait(8f);
        Assert.Contains(wave.AliveAgents, zombie => zombie.Require<AIBrain>().CurrentGoal is KillPlayer);
    }

    [Fact]
    public void Cannibals_come_by_night_and_again_after_all_were_removed()
    {
        using var game = Playtest.Start("Training").Wait(1f);
        var spawner = game.Find<CannibalSpawner>();
        (spawner.m_MaxCount, spawner.m_SpawnInterval) = (1, 3f);
        Assert.Empty(spawner.AliveCannibals);

        TimeOfDay.Instance.NormalizedTime = 0f;
        game.Wait(0.5f);
        Assert.Single(spawner.AliveCannibals);

        game.Hold(Key.LeftAlt).Click("Spawner Panel/Remove All").Release(Key.LeftAlt);
        Assert.Empty(spawner.AliveCannibals);
        Assert.Empty(game.Find("Inmates").Children);

        game.Press(Key.O).Wait(3f);
        Assert.Single(spawner.AliveCannibals);
        Assert.Equal(2, game.Find("Inmates").Children.Count);
    }

    [Fact]
    public void On_a_touch_screen_the_world_controls_unfold_on_a_tap_and_stay_clear_of_the_stick()
    {
        using var game = Playtest.Start("Training", options => options with { Touch = true }).Wait(1f);
        var spawner = game.Find<CannibalSpawner>();
        Assert.False(game.ShowsText("# CANNIBAL SPAWNER"));

        game.Click("World Controls").Wait(0.3f);
        var stick = game.FindShown("Walking/Home");
        foreach (string panel in (string[])["Clock Panel", "Spawner Panel"])
            Assert.True(game.FindShown(panel).ScreenBounds.Min.Y > stick.ScreenBounds.Max.Y, $"The {panel} reaches the stick.");

        game.Click("Spawner Panel/Spawning").Wait(0.3f);
        Assert.False(spawner.m_EnableSpawning);
        game.Click("World Controls").Wait(0.3f);
        Assert.False(game.ShowsText("# CANNIBAL SPAWNER"));

        game.Click("Inventory Button").Wait(0.6f);
        Assert.False(game.IsShown("World Controls"));
        game.CloseWindow().Press(Key.Escape).Wait(0.3f);
        Assert.False(game.IsShown("World Controls"));
    }
}
