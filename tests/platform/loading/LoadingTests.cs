/*
 * Loads small YAML fixtures and checks the objects, assets and scenes made from them. Most tests
 * stage a game, spawn or fetch something by name, then compare its fields or the diary in which
 * Witness components note their hooks and event calls. ReadDiary also empties the diary, so each
 * reading covers only what happened since the last one. Tests of faulty content expect an
 * exception that names the file, at a point that depends on the kind of mistake.
 */
namespace Corvanth.Tests;

public class LoadingTests
{
    /// <summary>
    /// Big Box builds on Box, which includes Knob as Lid/Knob. Parameters fill $size and ${word},
    /// paths such as Lid/Knob and .. are taken from the object that holds them, and ~ removes an
    /// inherited child. Several tests count on the names, order and numbers here.
    /// </summary>
    private const string Kit = """
        Knob:
          with: { size: 1, word: click }
          Witness: { number: $size, happened: [".:Witness.Say(${word}!)"] }
        Box:
          Witness: { friend: Lid/Knob, measured: [Lid/Knob:Witness.SetNumber] }
          children:
            Lid: { children: { Knob: { use: Knob, with: { size: 2 } } } }
            Label: {}
        Big Box:
          base: Box
          children:
            Lid/Knob: { with: { word: clunk }, at: [0, 1, 0] }
            Label: ~
            Foot: { repeat: { count: 2, step: [3, 0, 0] }, before: Lid, Witness: { number: $index, friend: .., happened: [Lid:Active(false)] } }
        """;

    [Fact]
    public void Templates_inherit_include_and_override()
    {
        using var game = Playtest.Stage(content: Kit);

        SceneObject box = game.Spawn("Big Box", Vector3.Zero);
        Witness knob = box.Require<Witness>().friend!;
        Witness foot = box.Find("Foot 2")!.Require<Witness>();

        // Label is gone, and the repeated Foot became two numbered children placed before Lid.
        Assert.Equal(["Foot 1", "Foot 2", "Lid"], box.Children.Select(child => child.Name));
        // The size of 2 comes from Box although Big Box passes only a word: parameters given at
        // each level are merged, not replaced.
        Assert.Equal((2f, Vector3.Up), (knob.number, knob.Object.Position));
        // $index counts from 0, so Foot 2 has number 1 and stands 1 × 3 along X.
        Assert.Equal((1f, 3f), (foot.number, foot.Object.Position.X));

        // Empties the entries made by spawning, so that the comparison below sees only the three
        // events.
        Witness.ReadDiary();
        knob.happened.Raise();
        // The foot's friend is its parent, the box, whose measured event is bound to the knob's
        // SetNumber. That is how 9 replaces the knob's 2.
        foot.friend!.measured.Raise(9f);
        // Switches Lid off, which reaches the knob below it as a disable.
        foot.happened.Raise();
        Assert.Equal("Knob clunk!, Knob disable", Witness.ReadDiary());
        Assert.Equal(9f, knob.number);
    }

    [Fact]
    public void An_object_created_inactive_can_be_filled_in_before_its_hooks_run()
    {
        using var game = Playtest.Stage(content: Kit);

        // No hook has run yet, so a caller can set fields that the create hook will then find
        // filled in. Activation runs create and enable at once, without a step.
        Witness knob = Content.Get<Template>("Knob").CreateInactive().Require<Witness>();
        Assert.Empty(Witness.Diary);

        knob.Object.Active = true;
        Assert.Equal("Knob create, Knob enable", Witness.ReadDiary());
    }

    [Fact]
    public void Copies_made_ahead_enter_the_scene_as_new_ones_would_and_only_when_handed_out()
    {
        using var game = Playtest.Stage(content: Kit);
        var box = Content.Get<Template>("Box");
        box.Stock(2);
        // Stocked copies run no hooks and stay out of searches, even those that include inactive
        // objects.
        Assert.Empty(Witness.Diary);
        Assert.Empty(Scene.FindAll<Witness>(includeInactive: true));

        SceneObject[] made = [.. Enumerable.Range(0, 3).Select(i => box.Create(new Vector3(i, 0, 0), Quaternion.Identity))];

        Assert.Equal(3, made.Distinct().Count()); // two from the stock, then one made on the spot
        Assert.All(made, copy => Assert.True(copy.IsInScene && copy.ActiveInTree));
        Assert.Equal([0f, 1f, 2f], made.Select(copy => copy.Position.X));
        // Each copy's friend must be its own knob, not that of the template or of another copy.
        Assert.All(made, copy => Assert.Same(copy.Find("Lid/Knob")!.Get<Witness>(), copy.Require<Witness>().friend));
        // Three boxes with two witnesses each, one on the box and one on Lid/Knob.
        Assert.Equal(6, Scene.FindAll<Witness>().Count());
        Assert.Equal(6, Witness.ReadDiary().Split(", ").Count(entry => entry.EndsWith(" create", StringComparison.Ordinal)));
    }

    [Fact]
    public void Raising_an_event_calls_its_bindings_without_allocating()
    {
        using var game = Playtest.Stage(content: """
            Counter:
              Witness: { happened: [".:Witness.Bump", "Lid:Witness.Number(5)", "Lid:Active(false)"], measured: [Lid:Witness.SetNumber] }
              children: { Lid: { Witness: {} } }
            """);
        Witness counter = game.Spawn("Counter", Vector3.Zero).Require<Witness>();
        Witness lid = counter.Object.Find("Lid")!.Require<Witness>();
        // Raises each event once before measuring, so that work done only on a first call is not
        // counted.
        counter.happened.Raise();
        counter.measured.Raise(1f);

        // Counts this thread only, so that allocations on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            counter.happened.Raise();
            counter.measured.Raise(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Bump ran 1 + 100 times. Number(5) runs before SetNumber in each round, so the last i,
        // 99, remains. Lid has been inactive since the first raise, yet its bindings still ran.
        Assert.Equal((101f, 99f, false), (counter.number, lid.number, lid.Object.Active));
    }

    [Theory]
    [InlineData("Witnes: {}", "unknown component 'Witnes'; the nearest is 'Witness'")]
    [InlineData("Witness: { numbr: 1 }", "unknown field of Witness 'numbr'; the nearest is 'number'")]
    [InlineData("Witness: { state: 1 }", "unknown field of Witness 'state'")]
    [InlineData("Witness: { number: many }", "expected a number, not 'many'")]
    [InlineData("Witness: { number: $size }", "no parameter is named 'size'")]
    [InlineData("Witness: { notes: [{}] }", "Note needs 'text'")]
    [InlineData("Witness: { other: Chlid }", "unknown path 'Chlid'; the nearest is 'Child'")]
    [InlineData("Witness: { friend: Child }", "there is no Witness at 'Child'")]
    [InlineData("Witness: { template: Brokn }", "unknown Template 'Brokn'; the nearest is 'Broken'")]
    [InlineData("Witness: { happened: [.:Witness.Bumb] }", "unknown method of Witness 'Bumb'; the nearest is 'Bump'")]
    [InlineData("with: { unused: 1 }", "unknown parameter 'unused'")]
    [InlineData("layer: Playr", "unknown layer 'Playr'; the nearest is 'Player'")]
    [InlineData("trun: 90", "unknown key 'trun'; the nearest is 'turn'")]
    [InlineData("base: Broken", "'Broken' includes itself")]
    public void Mistakes_are_reported_with_file_line_and_the_nearest_name(string line, string message)
    {
        // The faulty line is always the second of the fixture, which is why each message must
        // begin with fixture.yaml:2. The child gives the path cases something to miss or to find
        // without a Witness.
        using var game = Playtest.Stage(content: $"Broken:\n  {line}\n  children: {{ Child: {{}} }}");

        // These mistakes surface when the template is spawned; staging the game does not throw.
        var error = Assert.Throws<ContentException>(() => game.Spawn("Broken", Vector3.Zero));

        Assert.StartsWith($"fixture.yaml:2: {message}", error.Message);
    }

    [Fact]
    public void A_template_that_includes_itself_through_a_child_is_an_error()
    {
        // Neither template names itself; the circle closes only through the second one, and the
        // message spells out the whole chain.
        using var game = Playtest.Stage(
            content: "Hen: { children: { Egg: { use: Egg Shell } } }\nEgg Shell: { children: { Chick: { use: Hen } } }");

        Assert.Contains("Hen → Egg Shell → Hen", Assert.Throws<ContentException>(() => game.Spawn("Hen", Vector3.Zero)).Message);
    }

    [Theory]
    [InlineData("A: {}\n---\nA: {}", "fixture.yaml:3: the Template 'A' is already defined at fixture.yaml:1")]
    [InlineData("A: {}\nB: [", "fixture.yaml:")]
    public void A_file_that_cannot_be_read_is_reported_at_start(string yaml, string message)
    {
        // There is no using here because Dispose is the call that must throw. Begin returns
        // normally even though the content cannot be read.
        Playtest game = Playtest.Begin(yaml);

        Assert.StartsWith(message, Assert.Throws<PlaytestException>(game.Dispose).Message);
    }

    [Fact]
    public void Assets_inherit_refer_to_each_other_and_start_afresh_in_each_run()
    {
        using var game = Playtest.Begin("""
            kind: Temper
            Any Temper: { abstract: true, moods: [1, 2] }
            Calm: { base: Any Temper, opposite: Wild }
            Wild: { opposite: Calm }
            """);
        Temper calm = Content.Get<Temper>("Calm");

        // Clearing the copy's list must leave the asset's own list alone, so a copy may not share
        // it.
        calm.Copy().moods.Clear();
        Assert.Equal([1, 2], calm.moods);
        Assert.Same(calm, calm.opposite!.opposite);
        // Any Temper is abstract: it passes on its moods but is not listed.
        Assert.Equal(["Calm", "Wild"], Content.Names<Temper>());

        // Spoils the shared asset on purpose. After the relaunch it must be fetched again, since
        // calm still refers to the object from the earlier run.
        calm.moods.Clear();
        game.Relaunch();
        Assert.Equal([1, 2], Content.Get<Temper>("Calm").moods);
    }

    [Fact]
    public void A_background_load_waits_at_nine_tenths_while_the_old_scene_runs()
    {
        using var game = Playtest.Stage("Old: { Witness: {} }", "kind: Scene\nNext: { children: { New: { Witness: {} } } }");

        // With activation held back, loading stops at 0.9 and Stage goes on running, however long
        // the wait.
        SceneLoad load = Scenes.LoadInBackground("Next", allowActivation: false);
        game.Wait(1f);
        Assert.Equal((0.9f, "Stage"), (load.Progress, Scene.Name));
        Assert.DoesNotContain("New", Witness.ReadDiary());

        load.AllowActivation = true;
        game.Step();
        Assert.Equal((1f, "Next"), (load.Progress, Scene.Name));
        // The old scene gets one last frame before it closes and the new one is created. New has
        // no start entry yet, because that hook does not run in the step that swaps the scenes.
        Assert.Equal("Old frame, Old disable, Old close, New create, New enable", Witness.ReadDiary());
    }

    public sealed class Temper : Asset
    {
        public List<int> moods = [];
        public Temper? opposite;
    }
}
