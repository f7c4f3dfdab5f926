/*
 * Plays fixed key presses into a staged game and checks what the input actions report. A new
 * instance, and so a new game, is made for each test, and Dispose ends it. Tests that follow
 * phases attach a listener through Phases before they touch a key; the rest read the state of an
 * action after the helper calls that press, release or step.
 */
namespace Corvanth.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Playtest _game = Playtest.Stage("Owner: { AudioListener: {} }");

    private Component Owner => _game.Find<AudioListener>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_taps_within_one_frame_both_count()
    {
        List<InputPhase> phases = Phases("Jump");
        // All four changes are made before a frame runs. Comparing the key's state from frame to
        // frame would show it up both times and miss both taps.
        foreach (bool down in (bool[])[true, false, true, false])
            Input.Devices.SetKey(Key.Space, down);
        _game.Step(4);

        Assert.Equal("Started Performed Canceled Started Performed Canceled", string.Join(' ', phases));
    }

    [Theory]
    [InlineData(0.2f, "Started Canceled")]
    [InlineData(1f, "Started Performed Canceled")]
    public void A_hold_is_performed_once_and_only_in_time(float seconds, string expected)
    {
        List<InputPhase> phases = Phases("Holster");
        _game.HoldFor(Key.H, seconds);

        Assert.Equal(expected, string.Join(' ', phases));
    }

    [Fact]
    public void A_chord_takes_its_key_from_the_plain_action()
    {
        // The pad button goes down first and is let go first, leaving only PadNorth held. Inspect
        // must keep that key, and Interact must not pick it up halfway.
        _game.Hold(Key.PadDown).Hold(Key.PadNorth).Release(Key.PadDown);

        Assert.True(Input.Action("Inspect").IsHeld);
        Assert.False(Input.Action("Interact").IsHeld);
        Assert.Equal("D-Down + Y", Input.Action("Inspect").Prompt);
    }

    [Theory]
    [InlineData(Key.Space, "Ctrl", "Space")]
    [InlineData(Key.PadSouth, "LT", "RT")]
    public void Each_way_of_a_two_way_action_names_its_own_key_on_the_device_used_last(Key used, string down, string up)
    {
        var lift = Input.Action("Helicopter Lift");
        _game.Press(used);

        Assert.Equal((down, up), (lift.SidePrompt(-1), lift.SidePrompt(1)));
    }

    [Fact]
    public void A_swallowed_click_stays_hidden_until_it_is_let_go()
    {
        // The handler is attached only while the button goes down, so the later step shows that
        // the swallowing lasts until release.
        Engine.Get<InputSystem>().Intercept += SwallowClick;
        _game.Hold(Key.MouseLeft);
        Engine.Get<InputSystem>().Intercept -= SwallowClick;
        _game.Step();
        Assert.False(Input.Action("Fire").IsHeld);

        _game.Release(Key.MouseLeft).Hold(Key.MouseLeft);
        Assert.True(Input.Action("Fire").IsHeld);

        static void SwallowClick() => Input.Mouse.Swallow();
    }

    [Fact]
    public void A_key_held_while_groups_are_switched_does_nothing_in_the_new_one()
    {
        // Vehicle is off when Space goes down, so the press belongs to Jump. After the swap the
        // key is still down but must not start Brake.
        Input.EnableGroup("Vehicle", false);
        _game.Hold(Key.Space);
        Input.EnableGroup("On Foot", false);
        Input.EnableGroup("Vehicle", true);
        _game.Step();

        Assert.True(Input.Action("Jump").WasReleased);
        Assert.False(Input.Action("Brake").IsHeld);
    }

    [Fact]
    public void Losing_focus_releases_keys_and_pointer()
    {
        Input.CapturePointer(Owner, true);
        _game.Hold(Key.W, Key.D);
        // Two keys at right angles would add up to a length of about 1.41 if the value were not
        // limited to 1.
        Assert.Equal(1f, Input.Action("Move").Value.Length(), 0.001f);
        Assert.True(Input.PointerIsCaptured);

        _game.SetFocus(false);
        Assert.True(Input.Action("Move").WasReleased);
        Assert.False(Input.PointerIsCaptured);
    }

    private List<InputPhase> Phases(string action)
    {
        // The list is returned while still empty and fills as phases arrive, so call this before
        // sending input.
        List<InputPhase> phases = [];
        Input.Action(action).Listen(Owner, phases.Add);
        return phases;
    }
}
