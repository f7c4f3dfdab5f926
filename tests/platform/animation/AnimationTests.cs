/*
 * Tests the animation system on a small puppet whose figure, clips and controllers are written out
 * as text below. Most tests stage the puppet, steer its Animator by triggers, states or weights,
 * let frames pass, and compare joint rotations with values worked out from the clips' keys.
 * CueCounter sits on the puppet and records the events that clips raise, and its glow is a field
 * for a clip to drive. The clip player and the two-bone reach are tested without steering the
 * Animator.
 */
namespace Corvanth.Tests;

public sealed class AnimationTests
{
    /// <summary>
    /// Tests find these joints by name and the clips key them by name, so a renaming has to be made
    /// in both texts. The trunk rests at height 1, and the right arm has two bones of 0.3, which
    /// sets its reach at 0.6.
    /// </summary>
    private const string Puppet = """
        Puppet:
          Animator: { controller: Puppet Moves }
          CueCounter: {}
          children:
            Trunk:
              at: [0, 1, 0]
              children:
                Left Arm: { at: [-0.2, 0, 0] }
                Right Arm: { at: [0.2, 0, 0], children: { Elbow: { at: [0, -0.3, 0], children: { Tip: { at: [0, -0.3, 0] } } } } }
            Leg: {}
        """;

    /// <summary>
    /// The expected numbers in the tests come from these keys. A key's position is added to the
    /// rest position, so Raise lifts the trunk from 1 to 1.5. In ".:CueCounter.glow" the dot is the
    /// animated object itself, followed by the component and its field.
    /// </summary>
    private const string Moves = """
        kind: AnimationClip
        Pace:
          loop: true
          length: 1
          alternate: true
          travel: [0, 0, 2]
          keys: { 0: { pose: rest, Left Arm: [40, 0, 10] } }
          events: { 0: Cue(pace) }
        Strike:
          keys: { 0: { Leg: 30, ".:CueCounter.glow": 0 }, 0.2: { ".:CueCounter.glow": 4 } }
          events: { 0: Cue(start), 0.1: Cue(hit), 0.2: Cue(end) }
        Recover: { events: { 0.1: Cue(ready) } }
        Raise: { keys: { 0: { Right Arm: 20, Leg: 20, Trunk: { at: [0, 0.5, 0] } } } }
        Kick: { keys: { 0: { Leg: 70 } } }
        ---
        kind: AnimationController
        Puppet Moves:
          parameters: { Strike: trigger, Halt: trigger, Effort: 0 }
          layers:
            Base:
              states:
                Still: {}
                Pace: Pace
                Strike: { clip: Strike, then: Recover, fade: 0 }
                Recover: { clip: Recover, then: Still }
                Mixed: { blend: Effort, clips: { 0: Raise, 2: Kick } }
              transitions: [{ to: Strike, when: Strike, fade: 0.3 }, { to: Still, when: Halt }]
            Arm: { weight: 0, mask: Right Arm, states: { Raise: Raise } }
            Extra: { weight: 0, additive: true, states: { Raise: Raise } }
        Kicking Moves: { base: Puppet Moves, swap: { Raise: Kick } }
        """;

    /// <summary>
    /// At 0.5 seconds a single frame is longer than the whole Strike clip, whose last key is at
    /// 0.2, and still no event may be lost or swapped.
    /// </summary>
    [Theory]
    [InlineData(0.001f)]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Events_come_once_each_and_in_order_whatever_the_frame_rate(float frameSeconds)
    {
        using var game = Stage(out Animator animator);
        game.FrameSeconds = frameSeconds;

        animator.SetTrigger("Strike");
        game.Wait(1f);
        Assert.Equal(["start", "hit", "end", "ready"], game.Find<CueCounter>().Heard);

        // Emptied so that the count below covers Pace alone.
        game.Find<CueCounter>().Heard.Clear();
        animator.speed = 4.2f;
        animator.Play("Pace");
        game.WaitUntil(() => animator.NormalisedTime() > 4.1f);
        // Pace raises its cue twice in each unit of normalised time, and once at the very start:
        // at 4.2 that makes (int)8.4 + 1 = 9.
        Assert.Equal((int)(animator.NormalisedTime() * 2) + 1, game.Find<CueCounter>().Heard.Count);
    }

    /// <summary>
    /// One step raises "start". A fade of 0.3 seconds outlasts the rest of Strike, so "hit" and
    /// "end" follow and make 3, but Recover's "ready" doesn't come. A cut leaves just the 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0f, 1)]
    public void A_state_raises_its_events_while_it_fades_out_but_not_once_cut(float fade, int heard)
    {
        using var game = Stage(out Animator animator);
        animator.Play("Strike");
        game.Step();

        animator.CrossFade("Still", fade);
        game.Wait(1f);

        Assert.Equal(heard, game.Find<CueCounter>().Heard.Count);
    }

    /// <summary>
    /// The controller lists the transition to Strike first, so the two cases together show that the
    /// order of setting decides, and not the order of the list.
    /// </summary>
    [Theory]
    [InlineData("Strike", "Halt", "Still")]
    [InlineData("Halt", "Strike", "Strike")]
    public void Of_two_triggers_in_one_frame_the_later_decides(string first, string second, string state)
    {
        using var game = Stage(out Animator animator);

        animator.SetTrigger(first);
        animator.SetTrigger(second);
        game.Step(2);

        Assert.Equal(state, animator.StateName());
    }

    [Fact]
    public void A_walk_mirrors_its_step_carries_the_object_and_is_not_restarted_by_playing_it_again()
    {
        using var game = Stage(out Animator animator);
        animator.rootMotion = true;
        // A quarter turn points the figure's forward along X, which is where the travel is
        // measured.
        animator.Object.Rotation = Quaternion.Euler(0, 90, 0);

        for (int frame = 0; frame < 90; frame++)
        {
            // If this restarted the clip each frame, the figure would never get past its first
            // step.
            animator.Play("Pace");
            game.Step();
        }

        // One and a half times the clip's travel of 2. By then the step is mirrored: the left
        // arm's (40, 0, 10) has passed to the right arm with its Z turned round, and the left arm
        // rests.
        Assert.Equal(3f, animator.Object.Position.X, 0.01f);
        AssertTurned(game, "Right Arm", 40, 0, -10);
        AssertTurned(game, "Left Arm", 0);
    }

    [Fact]
    public void Blends_masks_and_additive_layers_combine_and_a_new_controller_carries_on()
    {
        using var game = Stage(out Animator animator);
        animator.Play("Mixed");
        // Effort 1 lies midway between Raise at 0 and Kick at 2. The leg gets (20 + 70) / 2 = 45,
        // and the arm, which Kick doesn't key, (20 + 0) / 2 = 10. The trunk is midway between 1.5
        // and 1.
        animator.SetFloat("Effort", 1);
        game.Step();
        AssertTurned(game, "Leg", 45);
        AssertTurned(game, "Right Arm", 10);
        Assert.Equal(1.25f, game.Find("Trunk").LocalPosition.Y, 0.001f);

        animator.SetLayerWeight(animator.LayerIndex("Arm"), 1);
        animator.SetLayerWeight(animator.LayerIndex("Extra"), 0.5f);
        game.Step();
        // The additive layer at half weight adds 10 to both. The Arm layer's mask keeps it off the
        // leg, 45 + 10, but sets the arm to 20 first, 20 + 10.
        AssertTurned(game, "Leg", 55);
        AssertTurned(game, "Right Arm", 30);

        animator.Controller = Content.Get<AnimationController>("Kicking Moves");
        game.Step();
        // Mixed goes on playing, now with Kick at both ends. The additive layer no longer adds
        // anything, as half a Kick more would make 105.
        AssertTurned(game, "Leg", 70);
        AssertTurned(game, "Right Arm", 0);
    }

    [Fact]
    public void A_clip_player_on_real_time_drives_a_field_during_a_pause_and_leaves_it_at_the_end()
    {
        using var game = Playtest.Stage(
            "Lamp: { ClipPlayer: { clip: Strike, realTime: true }, CueCounter: {}, children: { Leg: {} } }", Moves);
        // Game time stands still from here, so only a player on real time can reach the clip's
        // end.
        Clock.Scale = 0;

        game.Wait(0.5f);

        // The last key's value stays on the field once the clip is over.
        Assert.Equal(4f, game.Find<CueCounter>().glow);
        Assert.False(game.Find<ClipPlayer>().IsPlaying);
    }

    [Fact]
    public void A_limp_figure_is_left_alone_and_then_eases_back_into_its_clip()
    {
        using var game = Stage(out Animator animator);
        animator.Enabled = false;
        game.Find("Leg").LocalRotation = Quaternion.Euler(80, 0, 0);
        game.Step();

        // Called while the animator is still off, so that the fade starts from the limp pose.
        // Halfway through the 0.5 seconds, 80 degrees have become 40.
        animator.FadeFromPresentPose(0.5f);
        animator.Enabled = true;
        game.Wait(0.25f);
        AssertTurned(game, "Leg", 40);
        game.Wait(0.3f);
        AssertTurned(game, "Leg", 0);
    }

    /// <summary>
    /// A target 0.4 ahead is within the arm's 0.6 and is met exactly, while one 2 ahead leaves the
    /// arm straight at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 0.6f)]
    public void An_arm_reaches_as_far_as_it_can_with_its_elbow_towards_the_hint(float ahead, float reached)
    {
        using var game = Stage(out _);
        SceneObject arm = game.Find("Right Arm"), elbow = game.Find("Elbow"), tip = game.Find("Tip");

        TwoBoneIk.Reach(arm, elbow, tip, arm.Position + Vector3.Forward * ahead, hint: arm.Position + Vector3.Right);

        Assert.True(Vector3.Distance(tip.Position, arm.Position + Vector3.Forward * reached) < 0.001f);
        // With equal bones the elbow lies above the midpoint of the reach, by Pythagoras: for 0.4
        // it is the root of 0.09 - 0.04, about 0.224, towards the hint. The tiny addend keeps
        // rounding from putting a negative number under the root when the arm is straight.
        Assert.Equal(MathF.Sqrt(0.09f - reached * reached / 4 + 1e-7f), elbow.Position.X - arm.Position.X, 0.002f);
    }

    private static Playtest Stage(out Animator animator)
    {
        var game = Playtest.Stage(Puppet, Moves);
        animator = game.Find<Animator>();
        return game;
    }

    /// <summary>
    /// Compares the rotation relative to the parent joint, and allows half a degree.
    /// </summary>
    private static void AssertTurned(Playtest game, string name, float x, float y = 0, float z = 0) =>
        Assert.InRange(Quaternion.Angle(game.Find(name).LocalRotation, Quaternion.Euler(x, y, z)), 0, 0.5f);
}

/// <summary>
/// Clips reach this component by name, through "Cue(...)" in their events and "CueCounter.glow" in
/// their keys, so the names here must match the text above.
/// </summary>
public sealed class CueCounter : Component
{
    public float glow;

    public List<string> Heard { get; } = [];

    private void Cue(string name) => Heard.Add(name);
}
