/*
 * Follows objects through creation, frames, copying, reparenting and removal. Witness components
 * write each hook they receive into a diary, and the tests compare it as one string, so the order
 * of hooks counts as much as their presence. ReadDiary returns the entries and clears them, and is
 * also called just to drop those from staging. Removal and scene changes take effect only when a
 * step runs, so tests check before and after stepping.
 */
namespace Corvanth.Tests;

public class ObjectLifeTests
{
    [Fact]
    public void A_scene_is_created_whole_and_early_types_first_before_anything_starts()
    {
        using var game = Playtest.Stage("""
            A: { Witness: {} }
            B: { EarlyWitness: {} }
            Disabled: { Witness: { enabled: false } }
            Hidden: { active: false, Witness: {} }
            """);

        // B comes first although A is listed first, because its type is an early one. Disabled is
        // created but not enabled, and Hidden gets nothing until it is activated. All enabling is
        // over before the first start.
        Assert.Equal(
            "B create, B enable, A create, Disabled create, A enable, B start, A start, B frame, A frame", Witness.ReadDiary());

        game.Find("Hidden").Active = true;
        game.Find<Witness>("Disabled").Enabled = true;
        // The assignment runs from right to left, so B is disabled before A, as the diary below
        // expects.
        game.Find("A").Active = game.Find("B").Active = false;
        game.Step();

        Assert.Equal(
            "Hidden create, Hidden enable, Disabled enable, B disable, A disable, Hidden start, Disabled start, Hidden frame, Disabled frame",
            Witness.ReadDiary());
    }

    [Fact]
    public void Removal_waits_for_the_end_of_the_frame_and_can_be_told_from_a_closing_scene()
    {
        using var game = Playtest.Stage("""
            A: { tag: Marked, Witness: {} }
            Late: { Witness: { enabled: false } }
            Stays: { Witness: { enabled: false } }
            Goes: { Witness: { enabled: false } }
            """);
        (Witness a, SceneObject late) = (game.Find<Witness>("A"), game.Find("Late"));
        Witness.ReadDiary();

        a.Object.Remove();
        // Late is not enabled, so when its second is up it is removed without a disable entry.
        late.Remove(afterSeconds: 1f);
        // Remove only marks the object. It still gets the frame hook in the coming step and is
        // disabled and removed at its end.
        Assert.True(a.Exists);
        game.Step();
        Assert.Equal("A frame, A disable, A remove", Witness.ReadDiary());
        Assert.False(a.Exists);
        Assert.Null(Scene.FindByTag("Marked"));
        Assert.True(late.Exists);

        game.Wait(1f);
        SceneObject stays = game.Find("Stays");
        stays.OutliveScene();
        Scenes.Reload();
        game.Step();
        // Goes leaves with its scene and reports close, whereas Late was removed singly and
        // reports remove. Stays has no entry because it outlived the scene.
        Assert.StartsWith("Late remove, Goes close, A create", Witness.ReadDiary());
        Assert.True(stays.Exists);
        Assert.Equal(0f, Clock.Time);
    }

    [Fact]
    public void An_error_in_one_hook_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // The expected error carries the full path of the object, parent included.
        using var game = Playtest.Stage("""
            Post: { children: { Lamp: { Witness: {} } } }
            Next: { Witness: {} }
            """).ExpectError("Post/Lamp:Witness.OnFrame");
        game.Find<Witness>("Lamp").Framed = () => throw new InvalidOperationException();
        Witness.ReadDiary();

        game.Step();

        // The throwing callback runs after Lamp has written its entry, and Next still gets its
        // frame.
        Assert.Equal("Lamp frame, Next frame", Witness.ReadDiary());
    }

    [Fact]
    public void A_copy_points_into_itself_keeps_outside_references_and_leaves_state_and_listeners_behind()
    {
        using var game = Playtest.Stage("""
            Outside: {}
            Original:
              Witness:
                other: Outside
                friend: Child
                notes: [{ text: inner, about: Child }]
                happened: [Child:Witness.Bump]
              children: { Child: { Witness: {} } }
            """);
        // Sets one field that content can fill and one that it cannot. Only number goes over to
        // the copy; state starts again at 0.
        Witness original = game.Find<Witness>("Original");
        (original.number, original.state) = (7f, 3);
        // Fails the test if raising the copy's event reaches a listener that was added in code.
        original.happened.Add(() => Assert.Fail("The listener was copied."));

        Witness copy = original.Object.Copy().Require<Witness>();
        copy.happened.Raise();

        SceneObject child = copy.Object.Children[0];
        Assert.Equal((7f, 0), (copy.number, copy.state));
        Assert.Same(game.Find("Outside"), copy.other);
        Assert.Same(child, copy.friend!.Object);
        Assert.Same(child, copy.notes[0].about);
        // The binding from the fixture was copied and aimed anew, so raising it bumps the copy's
        // child and leaves the original's at 0.
        Assert.Equal((1f, 0f), (copy.friend.number, original.friend!.number));
    }

    [Fact]
    public void Searches_follow_renames_and_skip_inactive_objects_unless_asked()
    {
        using var game = Playtest.Stage("""
            Root:
              children:
                Hidden: { active: false, Witness: {} }
                Shown: { EarlyWitness: {} }
            """);
        SceneObject root = game.Find("Root");

        Assert.Equal("Shown", root.GetInChildren<Witness>()!.Object.Name);
        Assert.Equal("Hidden", root.GetInChildren<Witness>(includeInactive: true)!.Object.Name);
        // An EarlyWitness is found as a Witness too, which gives 1 without the hidden object and 2
        // with it.
        Assert.Equal((1, 2), (Scene.FindAll<Witness>().Count, Scene.FindAll<Witness>(includeInactive: true).Count));

        root.Name = "Renamed";
        Assert.Null(Scene.FindByName("Root"));
        Assert.NotNull(Scene.FindByName("Renamed/Shown"));
        Assert.Null(Scene.FindByName("Renamed/Hidden"));
    }

    [Fact]
    public void World_poses_follow_parents_survive_a_change_of_parent_and_refuse_what_is_not_a_number()
    {
        using var game = Playtest.Stage("""
            Arm: { at: [10, 0, 0], turn: 90, scale: 2, children: { Hand: { at: [0, 0, 1] } } }
            Shelf: { at: [0, 5, 0], turn: [20, 30, 40] }
            """);
        SceneObject hand = game.Find("Hand");
        // The turn of 90 points the hand's offset along X and the scale doubles it: 10 + 2 = 12.
        Assert.Equal(0f, Vector3.Distance(new Vector3(12f, 0f, 0f), hand.Position), 0.001f);

        game.Find("Arm").Position += Vector3.Up;
        // Changing the parent must keep the world pose. The hand has just been raised by 1 with
        // the arm, so it stays at (12, 1, 0) under a tilted shelf.
        hand.SetParent(game.Find("Shelf"));
        // A value that is not a number is ignored and the last position stays.
        hand.Position = new Vector3(float.NaN);

        Assert.Equal(0f, Vector3.Distance(new Vector3(12f, 1f, 0f), hand.Position), 0.001f);
        Assert.Equal(0f, Vector3.Angle(Vector3.Right, hand.Forward), 0.01f);
        Assert.Equal(new Vector3(2f), hand.Scale);
    }
}
