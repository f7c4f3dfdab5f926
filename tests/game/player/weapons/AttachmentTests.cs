/*
 * Checks that parts fitted to a gun show on its model, in the inspection panel and in the item's
 * own properties, and that these agree. RangeStage.Start gives an empty-handed player, WieldLoaded
 * puts a gun in the hands, and parts arrive by dragging in the inventory window or directly
 * through Fit. A fitted part is stored by name in the gun item's property for that mount, so it
 * follows the item when the gun is swapped or dropped.
 */
using Quillmoor.Tallowrun;
using static Corvanth.Tests.RangeStage;

namespace Corvanth.Tests;

public sealed class AttachmentTests
{
    [Fact]
    public void Parts_dragged_into_the_panel_appear_on_that_rifle_alone()
    {
        using var game = Start().Give("4x Scope").Give("Laser Sight");
        game.WieldLoaded("Rifle", cell: 2);
        // The rifle wielded last is the one in the hands, so the parts go on it and the rifle in
        // cell 2 stays bare. The manager fetched here is read again after the swap, so it must
        // follow whichever rifle is held.
        game.WieldLoaded("Rifle");
        var parts = game.Weapon.GetAttachmentManager()!;

        // Cell 2 holds the laser, given second. The scope slot has to refuse it, which leaves it
        // in the inventory.
        game.OpenInventory().Click("Hotbar/Cell 1").Wait(0.5f).Drag("Inventory/Cell 2", "Body/Parts/Scope");
        Assert.Equal(1, game.Count("Laser Sight"));
        game.Drag("Inventory/Cell 1", "Body/Parts/Scope").Drag("Inventory/Cell 2", "Body/Parts/Laser").CloseWindow().Wait(0.5f);
        Assert.Equal("4x Scope", parts.GetEquippedScope()!.Object.Name);

        var lens = parts.GetEquippedLaser()!.Object.Find("Lens")!;
        game.Press("Laser").Face(0f, -60f).Wait(0.5f);
        Assert.Equal(500f, lens.LocalScale.Z);
        game.Face(0f).Wait(0.5f);
        // The slab is 0.2 m thick, so a centre 2.1 m past the lens puts its near face 2 m away.
        // The expected scale of 10 is thus 5 per metre.
        Wall(Ahead(lens.Position.Z - Ahead(0f).Z + 2.1f));
        game.Step(2);
        Assert.Equal(10f, lens.LocalScale.Z, 0.1f);

        game.Press(Key.Digit2).Wait(0.5f);
        Assert.Same(parts.GetEquippedScopeDefault(), parts.GetEquippedScope());
        Assert.Null(parts.GetEquippedLaser());
    }

    [Fact]
    public void The_panel_mirrors_the_inspected_gun_and_never_copies_a_part()
    {
        using var game = Start().Give("Suppressor");
        var rifle = game.WieldLoaded("Rifle");
        game.Fit("Red Dot Sight");
        rifle.GetPropertyValue("Grip")!.SetString("No Such Grip");

        // Dropping the part on the gun's own hotbar cell fits it, without naming a slot. The
        // unknown grip yields an empty slot, yet its text in the item is left as it was.
        game.OpenInventory().Click("Hotbar/Cell 1").Wait(0.5f).Drag("Inventory/Cell 1", "Hotbar/Cell 1");
        Assert.Equal(
            ["Red Dot Sight", "Suppressor", null, null], game.Container("Parts").Slots.Select(slot => slot.CurrentItem?.Name));
        Assert.Equal("No Such Grip", rifle.GetPropertyValue("Grip")!.String);

        game.Drag("Body/Parts/Muzzle", "Inventory/Cell 3");
        Assert.Equal(("", 1), (rifle.GetPropertyValue("Muzzle")!.String, game.Count("Suppressor")));

        game.Click("Inspector/Drop").Wait(0.5f);
        Assert.Equal(0, game.Count("Red Dot Sight", "Parts"));
        // Other rifles may lie in the scene; the loaded one marked dest is singled out, and Single
        // throws unless exactly one matches.
        var dropped = game.PickupsOf("Rifle").Single(pickup => pickup.dest && pickup.ItemToAdd!.Rounds() > 0);
        Assert.Equal("Red Dot Sight", dropped.ItemToAdd!.GetPropertyValue("Scope")!.String);
    }

    [Fact]
    public void Every_attachment_shows_on_every_gun_with_its_mount_and_scopes_sit_on_the_line_of_sight()
    {
        using var game = Start();
        var attachments = Content.All<ItemData>().Where(item => item.HasProperty("Index")).ToList();
        foreach (var gun in Content.All<ItemData>().Where(item => item.HasProperty("Parts")))
        {
            game.WieldLoaded(gun.Name);
            // A part's category doubles as the name of the mount property, so a gun takes the part
            // only if it has that property.
            foreach (var attachment in attachments.Where(part => gun.HasProperty(part.Category)))
            {
                var fitted = game.Fit(attachment.Name).Weapon.Object.Find(attachment.Name);
                Assert.True(fitted is { Active: true }, $"{gun.Name} doesn't show {attachment.Name}");
                if (fitted.Get<Scope>() is null)
                    continue;

                game.Hold("Aim").Wait(1f);
                // In the eyes' own space, X and Y are the offset from the line of sight. The point
                // 4 cm above the scope's origin must lie within a millimetre of it.
                var glass = game.Eyes.ToLocalPoint(fitted.ToWorldPoint(Vector3.Up * 0.04f));
                Assert.InRange(new Vector2(glass.X, glass.Y).Length(), 0f, 0.001f);
                game.Release("Aim");
            }
        }
    }

    [Fact]
    public void Unloading_empties_the_gun_in_the_hands_and_reddens_its_count()
    {
        using var game = Start();
        game.WieldLoaded("Rifle", 3);
        var count = game.FindShown("Card/Rounds").Require<Label>();
        Assert.Equal(0.15f, count.Colour.G, 0.001f);

        game.OpenInventory().Click("Hotbar/Cell 1").Wait(0.5f).Click("Inspector/Unload").CloseWindow();

        // The second figure comes from the weapon in the hands, not its item, so both must have
        // been emptied.
        Assert.Equal((3, 0), (game.Count("Rifle Round"), game.Weapon.GetAmmunitionCurrent()));
    }
}
