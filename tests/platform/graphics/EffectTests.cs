/*
 * Steps particles and trails through time and counts the quads the effect batch gathers for a
 * fixed eye 5 m back from the origin, afresh at each read of Quads.
 */
namespace Corvanth.Tests;

public class EffectTests
{
    private static readonly Lens Eye = Lens.Perspective(new Vector3(0f, 0f, -5f), Quaternion.Identity, 60f, 1f, 0.1f, 100f);

    private static int Quads => Engine.Get<EffectBatch>().Gather(Eye, LayerMask.All).Length;

    [Fact]
    public void A_flash_shorter_than_a_frame_is_still_seen_once()
    {
        using var game = Playtest.Stage("Flash: { Particles: { playOnEnable: false, burst: 3, life: 0.001 } }");
        Particles flash = game.Find<Particles>();

        // Played from a timer, the burst is born inside the step, whose length already exceeds its
        // life.
        flash.After(0f, flash.Play);
        game.Step();
        Assert.Equal(3, Quads);

        game.Step();
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void Stopping_an_emitter_stops_those_below_it_and_lets_their_particles_live_out()
    {
        using var game =
            Playtest.Stage("Fire: { Particles: { rate: 10 }, children: { Smoke: { Particles: { rate: 10, life: 2 } } } }");
        game.Wait(3f).Find<Particles>("Fire").Stop();

        game.Wait(1.05f);
        // Fire's own particles are gone; of Smoke's, which live 2 s, those from the last 0.95 s
        // before the stop remain, at ten a second.
        Assert.InRange(Quads, 9, 10);
        game.Wait(1f);
        Assert.Equal(0, Quads);
    }

    [Fact]
    public void A_trail_leaves_a_gap_where_it_was_off_and_fades_away()
    {
        using var game = Playtest.Stage("Tyre: { Trail: { seconds: 1 } }");
        Trail trail = game.Find<Trail>();

        foreach (bool skids in (bool[])[true, false, true, true])
        {
            trail.emitting = skids;
            trail.Object.Position += Vector3.Right;
            game.Step();
        }

        // Three of the four moves are made with the trail on, yet two quads are wanted, as the gap
        // must not be bridged.
        Assert.Equal(2, Quads);
        game.Wait(1.1f);
        Assert.Equal(0, Quads);
    }
}
