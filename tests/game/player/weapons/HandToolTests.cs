/*
 * Tries the things held in the hands that aren't ordinary guns, such as the hatchet, chainsaw,
 * torch and bandage, along with how a weapon lowers before an obstacle and how a rack hands out
 * items. Tools go through the same Wield, Press and Hold calls as guns, and their use shows in the
 * item's durability or in the hotbar count. Where a tool is swapped away midway, the test also
 * checks that the item taken up next isn't charged for it.
 */
using static Corvanth.Tests.RangeStage;

namespace Corvanth.Tests;

public sealed class HandToolTests
{
    [Fact]
    public void A_hatchet_gathers_wood_and_wears_only_when_it_strikes()
    {
        using var game = Start();
        var hatchet = game.WieldLoaded("Stone Hatchet");
        // This swing meets only air and must cost no durability; the one at the tree costs a point
        // and yields wood.
        game.Press("Fire").Wait(1f);
        Assert.Equal(120f, hatchet.Wear());

        game.Spawn("Pine Tree", Ahead(1.8f));
        game.Wait(0.3f).Press("Fire").Wait(0.2f);

        Assert.Equal(119f, hatchet.Wear());
        Assert.True(game.Count("Wood") > 0);
    }

    [Theory]
    [InlineData("Pistol")]
    [InlineData("Stone Hatchet")]
    public void Before_a_trunk_any_weapon_lowers_and_rises_only_while_fire_is_held(string item)
    {
        using var game = Start();
        var tree = game.Spawn("Pine Tree", Ahead(1.2f));
        var weapon = game.WieldLoaded(item);
        // Walking up to the trunk brings it close enough to lower the weapon, and the second's
        // wait lets that finish.
        game.HoldFor(Key.W, 1.5f).LookAt(tree).Wait(1f);
        Assert.True(game.Character.IsLowered());
        int rounds = item == "Pistol" ? weapon.Rounds() : 0;

        game.Hold(Key.MouseLeft).Wait(0.3f);
        Assert.False(game.Character.IsLowered());

        game.Release(Key.MouseLeft).Step(2);
        Assert.True(game.Character.IsLowered());
        // Being raised isn't enough: the pistol must have fired, or the hatchet gathered wood,
        // while fire was held.
        Assert.True(item == "Pistol" ? weapon.Rounds() < rounds : game.Count("Wood") > 0);
    }

    [Fact]
    public void What_is_taken_from_an_endless_rack_is_a_fresh_copy()
    {
        using var game = Start();
        var rack = game.Find("Armoury/Guns/Pistol");
        game.Teleport(rack.Position with { Y = 20.1f } - Vector3.Forward * 1.5f).Wait(0.5f).LookAt(rack);

        game.Press("Interact").Wait(0.5f).Press("Interact").Wait(0.2f);

        var pistols = game.Container("Hotbar").Slots.Concat(game.Container().Slots).Where(slot => slot.HasItem).ToList();
        // Only one of the two is worn down. If both slots shared one item, the other would read 1
        // as well instead of 300.
        pistols[0].CurrentItem!.WornTo(1f);
        Assert.Equal([1f, 300f], pistols.Select(slot => slot.CurrentItem!.Wear()));
    }

    [Fact]
    public void The_chainsaw_cuts_and_roars_while_fire_is_held()
    {
        using var game = Start();
        var target = game.Spawn("Practice Target", Ahead(1.5f));
        game.WieldLoaded("Chainsaw");
        var heard = game.RecordSounds();

        game.LookAt(target).Hold("Fire").Wait(0.7f).Release("Fire").Wait(0.5f);

        Assert.InRange(target.Health(), 20f, 60f);
        // The filter drops other sounds, and the exact list demands one rev followed by one
        // slowing down, so holding fire may not restart the rev.
        Assert.Equal(["chainsaw-rev", "chainsaw-slow"], heard.Where(sound => sound is "chainsaw-rev" or "chainsaw-slow"));
    }

    [Fact]
    public void A_lit_torch_burns_itself_away_and_leaves_the_pistol_alone()
    {
        using var game = Start();
        var pistol = game.WieldLoaded("Pistol");
        // The shot takes the pistol from 300 to 299, the figure it must still have once the torch
        // has burnt out. The torch gets 5 s, so it is there at 4.5 s and gone at 5.5 s.
        game.Press("Fire").WieldLoaded("Torch", cell: 2).WornTo(5f);

        game.Press("Aim").Wait(4.5f);
        Assert.Equal(1, game.Count("Torch", "Hotbar"));
        game.Wait(1f);
        Assert.Equal(0, game.Count("Torch", "Hotbar"));

        game.Press(Key.Digit1).Wait(1f);
        Assert.Equal((299f, false), (pistol.Wear(), game.Character.IsAiming()));
    }

    [Fact]
    public void A_torch_s_light_and_its_reach_grow_together_as_it_takes()
    {
        using var game = Start();
        game.WieldLoaded("Torch");
        // Both values start from zero, so their later closeness shows that they rise at the same
        // rate.
        var light = game.Weapon.Require<Torch>().m_Light;
        (light.intensity, light.range) = (0f, 0f);

        game.Press("Aim").Wait(0.25f);
        Assert.InRange(light.range, 0.5f, 1.5f);
        Assert.Equal(light.intensity, light.range, 0.1f);
    }

    [Fact]
    public void A_torch_goes_out_when_put_away_or_wetted()
    {
        using var game = Start();
        game.WieldLoaded("Torch");
        var lit = game.Weapon.Require<Torch>().toggle;

        // The torch is lit, then put away for cell 2. Holding aim there must not light it again.
        game.Press("Aim").Press(Key.Digit2).Wait(0.5f).Hold("Aim").Wait(0.2f);
        Assert.False(lit.Get());

        game.Release("Aim").Press(Key.Digit1).Wait(0.5f).Press("Laser");
        Assert.True(lit.Get());

        game.Teleport(new Vector3(256f, 16f, 52f)).Wait(0.5f).Press("Aim");
        Assert.False(lit.Get());
    }

    [Fact]
    public void A_bandage_is_used_only_if_it_is_held_to_the_end()
    {
        using var game = Start();
        game.Put("Syringe", 2, "Hotbar", 2);
        game.Wield("Bandage", 3);
        game.Player.Bleed.Set(10f);

        game.Wait(0.5f).Press("Fire").Wait(2.3f);
        Assert.Equal((2, 0f), (game.Count("Bandage", "Hotbar"), game.Player.Bleed.Get()));

        // The use is broken off after 1 s. Neither stack may shrink, so the unfinished bandage
        // isn't taken from the syringes now in the hands.
        game.Press("Fire").Wait(1f).Press(Key.Digit2).Wait(3f);
        Assert.Equal((2, 2), (game.Count("Bandage", "Hotbar"), game.Count("Syringe", "Hotbar")));
    }
}
