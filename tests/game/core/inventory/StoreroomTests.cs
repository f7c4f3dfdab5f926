/*
 * Walks through the Training world's storeroom and uses its containers, pickups, levers and
 * clothes as a player would. Use does the physical part: it places the player beside a thing,
 * turns the view until the thing is in sight and presses the key. The tests then look at windows,
 * counts or children to see whether the press had its effect.
 */
namespace Corvanth.Tests;

public class StoreroomTests
{
    [Fact]
    public void Every_container_opens_and_everything_on_show_can_be_picked_up()
    {
        using var game = Playtest.Start("Training");
        var storeroom = game.Wait(1.1f).Find("Storeroom");

        // The list is copied first, because using things may change the children being walked
        // through.
        foreach (var container in storeroom.GetAllInChildren<LootObject>().ToList())
        {
            Assert.False(container.IsEmpty, container.Object.Name);
            // Standing on the container's forward side puts the player before its front. The waits
            // give the window time to open, and to close before the next press.
            Use(game, container.Object, from: container.Object.Forward).Wait(0.6f);
            Assert.False(InventoryController.Instance.IsClosed, container.Object.Name);
            game.CloseWindow().Wait(0.6f);
        }

        foreach (var pickup in storeroom.GetAllInChildren<ItemPickup>().ToList())
        {
            // Pockets are emptied before each pickup, so a full inventory cannot be the reason
            // that one stays behind.
            Use(game.EmptyPockets(), pickup.Object, from: Vector3.Back);
            Assert.False(pickup.Exists, pickup.m_DefaultItem);
        }
    }

    [Theory]
    [InlineData("Empty Pockets", 0)]
    [InlineData("Drop Pockets", 12)]
    public void A_lever_by_the_door_empties_the_pockets_or_drops_what_they_hold(string name, int onGround)
    {
        using var game = Playtest.Start("Training").Wait(1.1f).EmptyPockets().Give("Cloth", 12).Give("Pistol");
        var lever = game.Find(name).GetInChildren<Lever>()!.Object;
        // The world has pickups of its own, so what already lies there is counted first and
        // subtracted at the end.
        var (cloth, pistols) = (game.CountOnGround("Cloth"), game.CountOnGround("Pistol"));

        Use(game, lever, from: lever.Forward).Wait(0.5f);

        Assert.Equal((0, 0), (game.Count("Cloth"), game.Count("Pistol")));
        // Integer division turns the 12 cloths into the single pistol, 12 / 12 = 1, and 0 into 0.
        Assert.Equal((onGround, onGround / 12), (game.CountOnGround("Cloth") - cloth, game.CountOnGround("Pistol") - pistols));
    }

    [Fact]
    public void The_switch_brings_the_marker_lights_out_and_puts_them_away()
    {
        using var game = Playtest.Start("Training");
        var markers = game.Find("Marker Lights");
        var lever = markers.GetInChildren<Lever>()!.Object;

        Use(game, lever, from: lever.Forward);
        Assert.Equal(6, markers.GetAllInChildren<Light>().Count());

        Use(game, lever, from: lever.Forward);
        Assert.Empty(markers.GetAllInChildren<Light>());
    }

    [Fact]
    public void A_showroom_hat_is_worn_on_the_head_and_gives_way_to_the_hazard_suit()
    {
        using var game = Playtest.Start("Training").Wear("Cowboy Hat");
        Assert.Equal("Cowboy Hat", game.Cell("Equipment", 4).CurrentItem?.Name);

        game.Wear("Hazard Suit");
        Assert.Equal(0, game.Count("Cowboy Hat", "Equipment"));
    }

    /// <summary>Stands beside it, steers the view onto it with the mouse, and presses the key.</summary>
    private static Playtest Use(Playtest game, SceneObject thing, Vector3 from)
    {
        // A rough gain is enough, since the loop below measures the remaining error again on each
        // pass.
        const float PixelsPerRadian = 250f;
        Vector3 target = thing.Require<Model>().Bounds.Centre;
        // Only the horizontal offset counts: the height is replaced by one just above the
        // storeroom's floor, however high the thing hangs.
        game.Player.Object.Position = (target + from * 1.7f) with { Y = game.Find("Storeroom").Position.Y + 0.15f };
        for (int frame = 0; frame < 40; frame++)
        {
            // In the camera's space X and Z give the turn, also for a target behind, and the
            // normalised Y stands in for the pitch. A target directly to the right gives half of
            // pi, a move of about 393 pixels; one dead ahead gives zero.
            Vector3 seen = Vector3.Normalize(Camera.Main!.Object.ToLocalPoint(target));
            game.Look(MathF.Atan2(seen.X, seen.Z) * PixelsPerRadian, seen.Y * PixelsPerRadian);
        }

        return game.Press("Interact").Step(2);
    }
}
