/*
 * Checks how creatures sense, chase, flee, fight, die and yield loot, on a small flat field built
 * from text. Field makes the ground and the player, Stand puts a creature to the north, and Hurt
 * sends damage straight to an event handler. Game time then runs until a state, sound or health
 * value shows the behaviour. SpawnerTests also uses Field, Hurt and Here, so a change to them
 * reaches both classes.
 */
using Corvanth.AI;

namespace Corvanth.Tests;

public sealed class CreatureTests
{
    /// <summary>Open, level ground. The player stands here, and creatures to the north.</summary>
    internal static readonly Vector3 Here = new(100f, 20f, 100f);

    /// <summary>
    /// Text in content lands before the separator, as templates; text in more becomes further
    /// children of the scene. The raw string starts with $$, so only double braces are filled in
    /// and single ones stay part of the scene text. The ground is 1 thick and centred at 19.5,
    /// which puts its top at 20, the height of Here.
    /// </summary>
    internal static Playtest Field(string more = "", string content = "") => Playtest.Begin($$"""
        {{content}}
        ---
        kind: Scene
        Field:
          base: World
          children:
            Player: { at: [100, 20, 100] }
            Ground: { at: [100, 19.5, 100], BoxCollider: { size: [160, 1, 160] } }
            {{more}}
        """).Open("Field");

    /// <summary>
    /// Takes damage as a positive number and negates it, since a health change below zero is a
    /// loss. When no shooter is given, the wolf test expects the player to be blamed.
    /// </summary>
    internal static void Hurt(SceneObject victim, float damage, SceneObject? shooter = null) =>
        victim.Require<EntityEventHandler>().ChangeHealth.Try(new HealthEventData(-damage) { Shooter = shooter });

    /// <summary>
    /// The default yaw of 180 faces the player. Walk speed is set to 0 so the creature does not
    /// wander from its distance before it is tested; its run speed is left alone.
    /// </summary>
    private static SceneObject Stand(Playtest game, string kind, float metres, float yaw = 180f)
    {
        var creature = game.Spawn(kind, Here + Vector3.Forward * metres, yaw);
        creature.Require<AISettings>().Movement.m_WalkSpeed = 0f;
        game.Step(2);
        return creature;
    }

    private static EntityDetection SensesOf(SceneObject creature) => creature.Require<AISettings>().Detection;

    /// <summary>
    /// The wolf stands north of the player, so 180 looks straight at him and 115 looks 65 degrees
    /// past him. The wall stands halfway between them, from height 20 to 23.
    /// </summary>
    [Theory]
    [InlineData(180f, false, true)]
    [InlineData(115f, false, false)]
    [InlineData(180f, true, false)]
    public void A_wolf_notices_only_what_is_ahead_of_it_and_in_the_open(float yaw, bool wall, bool notices)
    {
        using var game = Field(wall ? "Wall: { at: [100, 21.5, 105], BoxCollider: { size: [6, 3, 0.3] } }" : "");
        var wolf = Stand(game, "Wolf", 10f, yaw);

        Assert.False(SensesOf(wolf).HasTarget());
        game.Wait(1.2f);

        Assert.Equal(notices, SensesOf(wolf).HasTarget());
    }

    [Fact]
    public void A_wolf_runs_up_and_bites_and_a_step_back_avoids_the_bite()
    {
        using var game = Field();
        game.EmptyPockets();
        var animator = Stand(game, "Wolf", 12f).Require<Animator>();

        game.WaitUntil(() => game.Player.Health.Get() < 100f);
        Assert.Equal(77.5f, game.Player.Health.Get(), 1f);

        // Steps back early in the next bite's animation. One bite costs about 22.5, so a second
        // that landed would leave some 55, well under the 70 allowed.
        game.WaitUntil(() => animator.NormalisedTime(2) < 0.2f).Teleport(Here - Vector3.Forward * 3f).Wait(0.5f);
        Assert.InRange(game.Player.Health.Get(), 70f, 79f);
    }

    [Fact]
    public void A_hit_creature_flinches_shows_its_bar_and_turns_on_whoever_shot_it()
    {
        using var game = Field("Sentry: { at: [130, 20, 130] }");
        var wolf = Stand(game, "Wolf", 30f, yaw: 0f);
        var bar = wolf.GetInChildren<HealthBar>()!;

        Hurt(wolf, 30f, game.Find("Sentry"));
        game.Step(2);

        Assert.Equal([game.Find("Sentry")], SensesOf(wolf).StillInRangeTargets);
        Assert.IsType<Chase>(wolf.Require<AIBrain>().ActionQueue.Peek());
        Assert.Equal(0.3f, wolf.Require<Animator>().GetLayerWeight(1), 0.001f);
        // 30 damage leaving 0.73 of the bar fits a full health of 110: 80 / 110 is 0.727.
        Assert.Equal((0.73f, true), (MathF.Round(bar.Bar.Value, 2), bar.BarTransform.Active));

        game.Find("Sentry").Remove();
        game.Wait(2.2f);
        Assert.False(bar.BarTransform.Active);

        Hurt(wolf, 1f);
        Assert.Equal([game.Player.Object], SensesOf(wolf).StillInRangeTargets);
    }

    [Fact]
    public void A_deer_feeds_until_it_sees_the_player_then_bolts_and_calms_down()
    {
        using var game = Field("Clover: { tag: Food, at: [100, 20, 135] }");
        var deer = game.Spawn("Deer", new Vector3(100f, 20f, 140f));
        var animator = deer.Require<Animator>();

        game.WaitUntil(() => animator.StateName() == "Eat", 60f);
        Assert.InRange(Vector3.Distance(deer.Position, game.Find("Clover").Position), 0f, 0.6f);

        game.Teleport(deer.Position + deer.Forward * 6f).WaitUntil(() => animator.StateName() == "Run");
        Assert.False(animator.GetBool("Eat") || animator.GetBool("Walk"));

        game.WaitUntil(() => !animator.GetBool("Run"));
        Assert.True(Vector3.Distance(deer.Position, game.Player.Object.Position) > 19f);
    }

    // Once seen it stays the deer's threat, though it went out of sight and came back where the deer can't see.
    [Fact]
    public void A_deer_that_has_seen_the_player_bolts_when_they_creep_up_behind_it()
    {
        using var game = Field();
        var deer = Stand(game, "Wild Deer", 15f);
        var senses = SensesOf(deer);
        game.WaitUntil(senses.HasTarget, 3f);

        game.Teleport(Here + Vector3.Forward * 60f).Wait(3f);
        game.Teleport(deer.Position + Vector3.Forward * 8f).Wait(2f);

        Assert.True(deer.Require<Animator>().GetBool("Run"));
    }

    [Fact]
    public void A_raider_fires_from_afar_and_reloads()
    {
        using var game = Field();
        var heard = game.RecordSounds();
        // High resistance keeps the player alive while the raider empties its 20 rounds.
        game.Player.Require<GenericVitals>().m_Resistance = 0.9f;
        var raider = Stand(game, "Raider", 25f);

        game.WaitUntil(() => heard.Contains("smg-reload-empty"), 20f);

        Assert.Equal(20, heard.Count(sound => sound == "smg-shot"));
        Assert.True(game.Player.Health.Get() < 100f);
        Assert.InRange(raider.Position.Z - Here.Z, 16f, 18f);
    }

    [Theory]
    [InlineData(0f, -2f, 2f)]
    [InlineData(8f, -20f, -4f)]
    public void A_raider_leans_back_to_fire_at_someone_above_him(float height, float least, float most)
    {
        // The box rises from the ground to just over the wanted height: for 8 it is centred at 24
        // and tops out at 28.005. For 0 it is a sheet 0.01 thick.
        using var game = Field($"Tower: {{ at: [100, {20f + height / 2f}, 100], BoxCollider: {{ size: [1.5, {height + 0.01f}, 1.5] }} }}");
        game.Player.Require<GenericVitals>().m_Resistance = 0.9f;
        game.Teleport(Here + Vector3.Up * height);
        var raider = Stand(game, "Raider", 14f);

        game.WaitUntil(() => raider.GetInChildren<Quillmoor.Tallowrun.Weapon>()!.GetAmmunitionCurrent() < 15, 20f);
        float lean = raider.Find("Hips/Spine")!.LocalEulerAngles.X;

        // Angles above 180 are turned negative, so 350 reads as -10; negative means leaning back.
        Assert.InRange(lean > 180f ? lean - 360f : lean, least, most);
    }

    [Fact]
    public void A_cave_beast_threatens_without_harm_and_goes_home()
    {
        using var game = Field();
        var beast = game.Spawn("Cave Beast", Here + Vector3.Forward * 8f).Require<MonsterWander>();

        game.WaitUntil(() => beast.currentState == MonsterWander.MonsterState.ATK).Wait(3f);
        game.Teleport(Here - Vector3.Forward * 40f).WaitUntil(() => beast.currentState == MonsterWander.MonsterState.IDLE);

        Assert.Equal(100f, game.Player.Health.Get());
        Assert.InRange(beast.Object.Position.Z - Here.Z, 7.5f, 8.5f);
    }

    [Theory]
    [InlineData("Boar", 0)]
    [InlineData("Cannibal", 1)]
    [InlineData("Breakable Crate", 1)]
    public void Loot_comes_only_with_death_and_only_once(string kind, int bags)
    {
        using var game = Field();
        var body = game.Spawn(kind, Here + Vector3.Forward * 40f);
        game.Step(2);
        Assert.False(body.Require<LootObject>().Enabled);

        Hurt(body, 500f, game.Player.Object);
        // Another fall below zero on a body already dead must not yield a second bag.
        body.Require<EntityEventHandler>().Health.Set(-5f);
        game.Wait(4f);

        // The boar's own body opens for searching; the other two kinds drop a bag and their bodies
        // stay shut.
        Assert.Equal(bags == 0, body.Require<LootObject>().Enabled);
        Assert.Equal(bags, Scene.FindAllByName("Dropped Bag").Count);
    }

    [Fact]
    public void A_tool_fells_a_boar_and_the_body_can_be_searched()
    {
        // With no walk or run speed the boar stays within reach, and its 20 health must be gone
        // within three swings.
        using var game = Field("", "Tame Boar: { base: Boar, with: { walk: 0, run: 0, health: 20 } }");
        var boar = game.Spawn("Tame Boar", Here + Vector3.Forward * 1.3f, 90f);
        var trunk = boar.Find("Figure/Trunk")!;
        game.Wield("Hatchet");

        for (int swing = 0; swing < 3; swing++)
            game.LookAt(trunk.Position).Wait(1f).Press("Fire");
        game.Wait(2f).LookAt(trunk.Position).Wait(0.3f).Press("Interact").Wait(0.5f);

        Assert.Equal(ET.InventoryState.Loot, InventoryController.Instance.State.Get());
    }
}
