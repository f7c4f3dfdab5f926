/*
 * Checks when routines and delayed calls run, in frames counted from the start of each test. Most
 * tests run Tick on the host component, step the game and compare the frame numbers gathered in
 * _ticks. xUnit makes a new instance for each test, so the stage, the list and the first frame are
 * fresh.
 */
namespace Corvanth.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Playtest _game = Playtest.Stage("Host: { Witness: {} }");
    private readonly List<int> _ticks = [];
    private readonly Witness _host;
    /// <summary>
    /// Field initialisers run in the order written, so this is read after the stage has opened.
    /// </summary>
    private readonly int _firstFrame = Clock.Frame;

    public RoutineTests() => _host = _game.Find<Witness>("Host");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.25 s ends in frame 3; the next counts from there, is due
    /// at 0.55 s and ends in frame 6, not 5.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0, 1, 2, 3, 4, 5, 6 })] // a wait lasts at least a frame
    [InlineData(0.25f, new[] { 0, 3, 6 })]          // and carries no remainder
    [InlineData(0.3f, new[] { 0, 3, 6 })]           // rounding doesn't cost a frame
    public void A_routine_runs_at_once_and_then_after_each_wait(float seconds, int[] frames)
    {
        _game.FrameSeconds = 0.1f;
        _host.Run(Tick(Wait.Seconds(seconds)));
        _game.Step(6);

        Assert.Equal(frames, _ticks);
    }

    [Fact]
    public void Disabling_spares_routines_and_deactivating_ends_them_but_not_delayed_calls()
    {
        Routine routine = _host.Run(Tick(Wait.Frame));
        bool called = false;
        _host.After(0.1f, () => called = true);
        _host.After(0.1f, () => Assert.Fail("It was cancelled.")).Cancel();

        _host.Enabled = false;
        _game.Step();
        _host.Object.Active = false;
        _game.Wait(0.1f);
        _host.Object.Active = true;
        _game.Step();

        // Tick 0 comes from Run itself and tick 1 from the step while disabled. Reactivating the
        // object adds none.
        Assert.Equal([0, 1], _ticks);
        Assert.False(routine.IsRunning);
        Assert.True(called);
    }

    [Fact]
    public void A_routine_that_stops_them_all_runs_on_to_its_wait_and_what_it_starts_survives()
    {
        IEnumerable<Wait> HandOver()
        {
            yield return Wait.Frame;
            _host.StopRoutines();
            _host.Run(Tick(Wait.Frame));
            yield return Wait.Frame;
            Assert.Fail("It outlived its stop.");
        }

        _host.Run(HandOver());
        _game.Step(3);

        // The new routine ticks at once, in frame 1 where the old one was stopped.
        Assert.Equal([1, 2, 3], _ticks);
    }

    [Fact]
    public void Only_real_time_passes_while_paused()
    {
        Clock.Scale = 0f;
        _game.FrameSeconds = 0.1f;
        _host.Run(Tick(Wait.RealSeconds(0.2f)));
        _host.Run(Tick(Wait.Seconds(0.1f)));
        _host.Run(Tick(Wait.PhysicsStep));
        _game.Step(4);

        // The three zeros are the immediate first runs. After that only the real-time wait ends,
        // every second frame.
        Assert.Equal([0, 0, 0, 2, 4], _ticks);
    }

    [Fact]
    public void Physics_steps_and_repeating_calls_keep_their_beat_at_any_frame_rate()
    {
        int calls = 0;
        _game.FrameSeconds = 1f / 37f;
        _host.Every(0.1f, 0.1f, () => calls++);
        _host.Run(Tick(Wait.PhysicsStep));
        _game.Step(370);

        Assert.Equal(100, calls);
        // 370 frames of 1/37 s make 10 s, so 500 steps of 0.02 s, plus the run at the start.
        Assert.Equal(501, _ticks.Count);
    }

    private IEnumerable<Wait> Tick(Wait wait)
    {
        while (true)
        {
            _ticks.Add(Clock.Frame - _firstFrame);
            yield return wait;
        }
    }
}
