/*
 * Drives an animator over a small scene and checks what a clip does to it, against fixture text
 * that both classes rely on. Signal describes the scene and Moves the clips and controller; each
 * test stages its own game from the two, poses or plays a clip, and reads the scene back.
 * NoteEntry is named in Moves as the entry behaviour of Flash and writes to the CueCounter that
 * Signal puts beside the Animator, so the names in the text and in the code must change together.
 */
namespace Corvanth.Tests;

public sealed class ClipFeatureTests
{
    private const string Signal = """
        Signal:
          Animator: { controller: Signal Moves, rootMotion: true }
          CueCounter: {}
          children: { Left Flag: {}, Right Flag: {}, Lamp: { Light: { colour: "#000000" } } }
        """;

    private const string Moves = """
        kind: AnimationClip
        Wave: { ease: Linear, keys: { 0: { Right Flag: 0 }, 1: { Right Flag: [40, 0, 20] } } }
        Wave Mirrored: { base: Wave, mirror: true }
        Wave Reversed: { base: Wave, reverse: true }
        Wave Halved: { base: Wave, amount: 0.5 }
        Wave Tilted: { base: Wave, plus: { Right Flag: 30 } }
        Wave Late: { base: Wave, lag: { Right Flag: 0.2 } }
        Wave Stepped: { base: Wave, ease: Step }
        Flash:
          ease: Linear
          keys:
            0: { "Lamp:Light.colour": "#000000", "Left Flag:Active": true, Lamp: { scale: 1 }, parameters: { Heat: 0 } }
            0.2: { "Left Flag:Active": false }
            1: { "Lamp:Light.colour": "#FF0000", Lamp: { scale: 3 }, parameters: { Heat: 8 } }
        Swivel: { length: 0.5, turn: 90 }
        Swivel Back: { base: Swivel, mirror: true }
        ---
        kind: AnimationController
        Signal Moves:
          parameters: { Heat: 0, Effort: 0 }
          layers:
            Base:
              states:
                Still: {}
                Flash: { clip: Flash, onEnter: [{ type: NoteEntry }] }
                Swivel: Swivel
                Swivel Back: Swivel Back
        """;

    /// <summary>
    /// Wave runs from 0 to [40, 0, 20], so a quarter through it stands at 10 and 5. Mirroring moves
    /// that to the other flag with z negated, reversing reads it at three quarters (30, 15), and
    /// plus adds 30 to x alone. The lagged figures fit a clip grown to 1.2 s: a quarter is 0.3 s,
    /// less the lag 0.1 s, hence 4 and 2. Step holds the first key.
    /// </summary>
    [Theory]
    [InlineData("Wave", "Right Flag", 10f, 5f)]
    [InlineData("Wave Mirrored", "Left Flag", 10f, -5f)]
    [InlineData("Wave Reversed", "Right Flag", 30f, 15f)]
    [InlineData("Wave Halved", "Right Flag", 5f, 2.5f)]
    [InlineData("Wave Tilted", "Right Flag", 40f, 5f)]
    [InlineData("Wave Late", "Right Flag", 4f, 2f)]
    [InlineData("Wave Stepped", "Right Flag", 0f, 0f)]
    public void A_variation_sampled_a_quarter_of_the_way_through(string clip, string moved, float x, float z)
    {
        using var game = Playtest.Stage(Signal, Moves);
        game.Find<Animator>().Enabled = false;

        game.Find<Animator>().Sample(Content.Get<AnimationClip>(clip), 0.25f);

        // Measures the angle between the two rotations, so it doesn't matter which Euler angles
        // express them.
        Assert.InRange(Quaternion.Angle(game.Find(moved).LocalRotation, Quaternion.Euler(x, 0f, z)), 0f, 0.3f);
    }

    [Fact]
    public void Colours_flags_scales_and_parameters_follow_a_clip_and_return_after_it()
    {
        using var game = Playtest.Stage(Signal, Moves);
        (Animator animator, Light lamp, SceneObject flag) = (game.Find<Animator>(), game.Find<Light>(), game.Find("Left Flag"));

        animator.Play("Flash");
        // Half way, the linear tracks stand at half of red, scale 2 and Heat 4; the flag, a yes or
        // no, has been off since its key at 0.2 s.
        game.Wait(0.5f);
        Assert.Equal(0.5f, lamp.colour.R, 0.03f);
        Assert.Equal(2f, lamp.Object.LocalScale.Y, 0.05f);
        Assert.Equal(4f, animator.GetFloat("Heat"), 0.2f);
        Assert.False(flag.Active);

        animator.Play("Still");
        // Still has no clip, so one step must put back the values the scene and controller started
        // with.
        game.Step();
        Assert.Equal((0f, 1f, 0f, true), (lamp.colour.R, lamp.Object.LocalScale.Y, animator.GetFloat("Heat"), flag.Active));
    }

    [Fact]
    public void An_entry_behaviour_runs_on_each_restart_but_not_when_the_running_state_is_played_again()
    {
        using var game = Playtest.Stage(Signal, Moves);
        var animator = game.Find<Animator>();
        animator.Play("Flash");
        game.Step();
        animator.Play("Flash");
        game.Step();
        Assert.Single(game.Find<CueCounter>().Heard);

        animator.Restart("Flash");
        game.Step();
        Assert.Equal(2, game.Find<CueCounter>().Heard.Count);
    }

    /// <summary>
    /// Swivel ends at 0.5 s, inside a 0.2 s frame, yet must turn exactly 90 degrees and then hold;
    /// mirrored, -90 reads as 270. Damping over 1 s leaves a tenth of the gap, so Effort reaches 9
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(1f / 120f, "Swivel", 90f)]
    [InlineData(0.2f, "Swivel Back", 270f)]
    public void Root_turns_and_damped_numbers_come_out_the_same_at_any_frame_rate(float frameSeconds, string state, float heading)
    {
        using var game = Playtest.Stage(Signal, Moves);
        game.FrameSeconds = frameSeconds;
        game.Step();
        var animator = game.Find<Animator>();

        animator.Play(state);
        for (int frame = 0; frame < MathF.Round(1f / frameSeconds); frame++)
        {
            animator.SetFloat("Effort", 10f, dampSeconds: 1f);
            game.Step();
        }

        Assert.Equal(heading, animator.Object.LocalEulerAngles.Y, 0.1f);
        Assert.Equal(9f, animator.GetFloat("Effort"), 0.05f);
    }
}

public sealed class NoteEntry : StateEntryBehaviour
{
    public override void OnEnter(Animator animator) => animator.Object.Require<CueCounter>().Heard.Add("entered");
}
