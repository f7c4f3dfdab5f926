/*
 * Runs the day clock and the storm in a played scene and checks them against elapsed game time.
 * Each test begins its own Playtest, which `using` ends, steps frames through it, and reads
 * results from the clock, the storm script or the panel's labels. The expected numbers follow from
 * the waits, so changing a wait means working out the sums again.
 */
namespace Corvanth.Tests;

public class TimeOfDayTests
{
    [Fact]
    public void A_day_from_six_o_clock_turns_at_the_right_seconds_and_tells_each_change_once()
    {
        using var game = Playtest.Begin("kind: Scene\nDay: { children: { Sky: { use: Sky and Clock, with: { hour: 6 } } } }");
        Scenes.OpenNow("Day");
        TimeOfDay clock = TimeOfDay.Instance;
        List<(int Second, ET.TimeOfDay State)> changes = [];
        Assert.Equal(ET.TimeOfDay.Night, clock.State.Get());
        // The clock still reads Night at this point, so the turn to Day in second 0 is caught as
        // the first change.
        clock.State.AddChangeListener(() => changes.Add(((int)Clock.Time, clock.State.Get())));

        game.FrameSeconds = 0.25f;
        // Hour 6 is 0.25 of a day and 225 seconds bring it to 0.5, so a day lasts 900 seconds.
        game.Wait(225f);
        Assert.Equal(0.5f, GameController.NormalizedTime, 0.0001f);
        Assert.True(clock.m_Sun!.Enabled && !clock.m_Moon!.Enabled);
        // This adds up to 675 seconds, or 0.25 + 0.75 of a day: midnight, with the moon up.
        game.Wait(450f);
        Assert.True(!clock.m_Sun.Enabled && clock.m_Moon!.Object.Forward.Y < -0.5f);
        game.Wait(226f);

        Assert.Equal([(0, ET.TimeOfDay.Day), (450, ET.TimeOfDay.Night), (900, ET.TimeOfDay.Day)], changes);
    }

    [Fact]
    public void The_panel_sets_the_time_which_stays_until_the_clock_is_let_go()
    {
        using var game = Playtest.Stage("Sky: { use: Sky and Clock with Panel }");

        game.Slide("Time Slider", 0.01f).Wait(0.1f);
        Assert.Equal("Time: 12 AM", game.TextOf("Time Label"));
        game.Slide("Time Slider", 0.635f).Wait(2f);
        Assert.Equal("Time: 3 PM", game.TextOf("Time Label"));
        float stoppedAt = TimeOfDay.Instance.NormalizedTime;

        game.Slide("Duration Slider", 0f).Step();
        Assert.Equal("Day Duration: 1 seconds", game.TextOf("Duration Label"));
        Assert.Equal(stoppedAt, TimeOfDay.Instance.NormalizedTime);

        game.Click("Stop Time");
        float before = TimeOfDay.Instance.NormalizedTime;
        game.Wait(0.1f);
        // The shortest day lasts one second, so 0.1 seconds move the clock by 0.1. Repeat keeps
        // the difference right if midnight falls between the two readings.
        Assert.Equal(0.1f, Maths.Repeat(TimeOfDay.Instance.NormalizedTime - before, 1f), 0.01f);
    }

    [Fact]
    public void Lightning_comes_in_pairs_with_thunder_on_the_second_even_with_no_pictures()
    {
        using var game = Playtest.Stage("Storm: { use: Storm, LightningScript: { lightningSprites: [], minDelay: 14 } }");
        LightningScript storm = game.Find<LightningScript>();
        Assert.True(storm.lightObject.Enabled && !storm.lightningSound.IsPlaying);

        game.WaitUntil(() => !storm.lightObject.Enabled).WaitUntil(() => storm.lightObject.Enabled, 2.1f);
        Assert.True(storm.lightningSound.IsPlaying);

        game.WaitUntil(() => !storm.lightObject.Enabled);
        float darkSince = Clock.Time;
        game.WaitUntil(() => storm.lightObject.Enabled, 15.1f);
        // The dark time is measured from the end of the second flash, so it is the gap between
        // pairs, which minDelay bounds from below.
        Assert.InRange(Clock.Time - darkSince, 14f, 15.1f);
    }
}
