/*
 * Pins down the small event types: Value stores and reports changes, Attempt asks others for
 * permission, and Activity is a state that can be started and stopped. Tests elsewhere rely on
 * these through the player's values and attempts.
 */
namespace Corvanth.Tests;

public class HubTests
{
    [Fact]
    public void A_value_tells_of_changes_and_of_nothing_over_nothing()
    {
        var cell = new Value<object?>(null);
        var thing = new object();
        int told = 0;
        cell.AddChangeListener(() => told++);

        // Setting null over null counts as a change, and Is(null) is false even while null is
        // stored. The two reports are this one and the first thing; the repeated thing is silent.
        cell.Set(null);
        Assert.False(cell.Is(null));
        cell.Set(thing);
        cell.Set(thing);
        Assert.Equal(2, told);

        cell.SetAndForceUpdate(thing);
        // The silent set still records the previous value, so GetLastValue returns the thing.
        cell.SetAndDontUpdate(null);
        Assert.Equal((3, thing), (told, cell.GetLastValue()));
    }

    [Fact]
    public void A_filter_decides_what_is_stored_and_so_whether_anything_changed()
    {
        var health = new Value<float>(100f);
        health.SetFilter((_, wanted) => Math.Min(wanted, 100f));
        health.AddChangeListener(() => Assert.Fail("nothing changed"));

        // The filter turns 130 into 100, which equals the stored value, so the listener must stay
        // quiet.
        health.Set(130f);

        Assert.Equal(100f, health.Get());
    }

    [Fact]
    public void Only_the_plain_attempt_succeeds_with_nobody_to_decide()
    {
        Assert.True(new Attempt().Try());
        Assert.False(new Attempt<int>().Try(5));
        Assert.False(new Attempt<int, bool>().Try(5, true));
        Assert.False(new Activity().TryStart());
    }

    [Fact]
    public void An_activity_stops_asking_at_the_first_refusal_and_can_still_be_forced()
    {
        var running = new Activity();
        string heard = "";
        foreach (char answer in "yny")
            running.AddStartTryer(() => (heard += answer)[^1] == 'y');
        // The mark shows that Active is already true when start listeners run. It is heard once,
        // because forcing a running activity does nothing.
        running.AddStartListener(() => heard += running.Active ? "!" : "?");

        Assert.False(running.TryStart());
        running.ForceStart();
        running.ForceStart();

        Assert.Equal("yn!", heard);
        Assert.False(running.TryStop());
    }
}
