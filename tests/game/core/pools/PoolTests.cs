/*
 * Checks pooled objects: a switch that places a pool's marks and withdraws them, and an effect
 * that is released by a timer. Both tests stage a tiny scene from text and drive the components
 * directly.
 */
namespace Corvanth.Tests;

public class PoolTests
{
    [Fact]
    public void A_switch_brings_out_as_many_as_the_pool_has_and_puts_them_away()
    {
        using var game = Playtest.Stage("""
            Lights:
              PoolManager: { _pools: [{ m_PoolName: Marks, m_Prefab: Test Mark, m_Amount: 2 }] }
              PoolSwitch: { manager: ., pool: Marks, places: Places }
              children: { Places: { children: { Place: { repeat: { count: 3, step: [1, 0, 0] } } } } }
            """, "Test Mark: {}");
        var marks = game.Find("Marks Pool").Children;

        game.Find<PoolSwitch>().Toggle();
        // Three places stand at X 0, 1 and 2, but the pool holds two marks, so the last place
        // stays bare.
        Assert.Equal([0f, 1f], marks.Where(mark => mark.Active).Select(mark => mark.Position.X));

        game.Find<PoolSwitch>().Toggle();
        Assert.DoesNotContain(marks, mark => mark.Active);
    }

    [Fact]
    public void Using_an_effect_again_restarts_its_timer()
    {
        using var game = Playtest.Stage("Puff: { PooledObject: { m_ReleaseOnTimer: true, m_ReleaseTimer: 1 } }");
        var puff = game.Wait(0.7f).Find<PooledObject>();

        // Used again at 0.7 s, the one-second timer now ends at 1.7 s: the puff is still there at
        // 1.4 s and gone at 1.8 s.
        puff.OnUse(Vector3.One, Quaternion.Identity);

        game.Wait(0.7f);
        Assert.True(puff.Exists);
        game.Wait(0.4f);
        Assert.False(puff.Exists);
    }
}
