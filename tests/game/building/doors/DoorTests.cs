/*
 * Plays doors as a player or an enemy meets them: built ones, the house and booth doors, and those
 * that a card reader works. Each test starts a run of its own in a using statement, whose disposal
 * ends it and throws any unexpected error still unreported. Tests of built doors set the scene
 * with helpers from Plot, and reader tests share AtRedReader, which leaves the player aiming at
 * the reader. Checks on time count the game's stepped seconds.
 */
using Corvanth.Building;
using static Corvanth.Tests.Plot;

namespace Corvanth.Tests;

public sealed class DoorTests
{
    [Theory]
    [InlineData("Wooden Door", 0)]
    [InlineData("Double Door", 1)]   // it knocks while it cools down
    public void A_door_stops_the_player_opens_for_its_builder_and_knocks_for_others(string item, int earlyKnocks)
    {
        using var game = Start();
        game.StandOnFoundation();
        game.Build("Door Frame", At(0f, Deck, 1.5f));
        var door = game.Place(item, At(0.2f, 2f, 1.5f));
        var leaf = door.GetInChildren<DoorLeaf>()!;
        var heard = game.RecordSounds();

        game.HoldFor(Key.W, 1f);
        Assert.True(game.Player.Object.Position.Z < At(0f, 0f, 1.5f).Z);

        // The first press opens the door and the second comes at once, during the cooldown. It
        // must not shut either door, but only the double one answers it with a knock.
        game.LookAt(leaf.Object).Press("Interact").Press("Interact");
        Assert.True(leaf.Open);
        Assert.Equal(earlyKnocks, heard.Count(sound => sound == "door-knock"));

        heard.Clear();
        // With its author cleared, the door no longer counts the player as its builder, so both
        // presses below must knock and leave it as it was.
        door.Require<Authority>().ClearAuthor();
        game.Wait(1.2f).LookAt(leaf.Object).Press("Interact").Press("Interact");
        Assert.True(leaf.Open);
        Assert.Equal(2, heard.Count(sound => sound == "door-knock"));
        // WalkTo throws when its time runs out, so arriving beyond the frame proves that the open
        // leaf leaves the way clear.
        game.WalkTo(At(0f, Deck, 0.8f)).WalkTo(At(0f, 0f, 3.5f));
    }

    [Theory]
    [InlineData("Wooden Door", -1f)]
    [InlineData("Wooden Door", 1f)]
    [InlineData("Double Door", -1f)]
    [InlineData("Double Door", 1f)]
    public void A_door_swings_away_from_whoever_opens_it(string item, float side)
    {
        using var game = Start();
        game.StandOnFoundation();
        game.Build("Door Frame", At(0f, Deck, 1.5f));
        var leaves = game.Place(item, At(0.2f, 2f, 1.5f)).GetAllInChildren<DoorLeaf>();
        var stand = At(0.2f, side < 0f ? Deck : 0f, 1.5f + side * 0.9f);

        game.Teleport(stand).LookAt(leaves[0].Object.ToWorldPoint(new Vector3(0.3f, 1.2f, 0f))).Press("Interact").Wait(1.5f);

        foreach (var leaf in leaves)
        {
            Assert.True(leaf.Open);
            float freeEdge = leaf.Object.ToWorldPoint(new Vector3(0.7f, 1f, 0f)).Z - At(0f, 0f, 1.5f).Z;
            // The product is negative when the free edge lies across the frame from the player.
            // From side -1, an edge at 0.6 gives -0.6 and passes, while one at -0.6 gives 0.6 and
            // fails.
            Assert.True(freeEdge * side < -0.4f, $"the free edge is {freeEdge} m from the frame");
        }

        // Height is left out; the swinging leaf may not have pushed the player more than 0.1 m.
        Assert.Equal(0f, Vector3.Distance(stand with { Y = 0f }, game.Player.Object.Position with { Y = 0f }), 0.1f);
    }

    [Fact]
    public void Enemies_have_a_way_up_through_the_example_house_only_while_its_door_is_open()
    {
        using var game = Playtest.Start("Building").Wait(9f);
        var house = game.Find("Example House");
        var (outside, upstairs) = (house.ToWorldPoint(new Vector3(0f, 0f, -9f)), house.ToWorldPoint(new Vector3(0f, 3.8f, 1.5f)));
        Assert.False(Navigation.CanReach(outside, upstairs, NavAreas.Ground));

        house.GetInChildren<Door>()!.OpenDoor();
        game.Wait(2f);

        Assert.True(Navigation.CanReach(outside, upstairs, NavAreas.Ground));
    }

    [Theory]
    [InlineData("Green Room", "Blue Card")]
    [InlineData("Blue Room", "Red Card")]
    public void Each_room_of_the_station_holds_the_card_of_the_next(string name, string card)
    {
        using var game = Playtest.Start("IsLand").Wait(1.2f);
        var room = game.Find($"Station/{name}");
        // Single also fails the test when the room holds no such card or more than one.
        var prize = game.PickupsOf(card).Single(pickup => Vector3.Distance(pickup.Object.Position, room.Position) < 4f);

        game.Teleport(room.ToWorldPoint(new Vector3(-1.7f, 0f, 1.4f))).LookAt(prize.Object).Press("Interact");

        // A card picked up may land in either container.
        Assert.Equal(1, game.Count(card) + game.Count(card, "Hotbar"));
    }

    [Theory]
    [InlineData("Single Booth")]
    [InlineData("Double Booth")]
    public void A_house_door_is_open_while_an_enemy_is_near(string booth)
    {
        using var game = Playtest.Start("Training").Step();
        var doorway = game.Find($"{booth}/Doorway");
        // A bare object with a collider on the "Ai" layer is enough to work the door.
        var enemy = SceneObject.Create("Enemy");
        (enemy.Position, enemy.Layer) = (doorway.ToWorldPoint(new Vector3(0f, 1f, 1.5f)), Layer.Named("Ai"));
        enemy.Add(new SphereCollider());

        game.Wait(0.2f);
        Assert.All(doorway.GetAllInChildren<DoorLeaf>(), leaf => Assert.True(leaf.Open));

        enemy.Remove();
        game.Wait(0.2f);
        Assert.All(doorway.GetAllInChildren<DoorLeaf>(), leaf => Assert.False(leaf.Open));
    }

    /// <summary>
    /// Without power even the right card gets "No Power". With power, a wrong card and a thing that
    /// is no card get different texts.
    /// </summary>
    [Theory]
    [InlineData("Red Card", false, "No Power", "Need Card")]
    [InlineData("Blue Card", true, "Need to Hold a Door Card", "Need Card")]
    [InlineData("Hammer", true, "Need Card", "No Power")]
    public void A_reader_says_what_it_lacks(string held, bool powered, string said, string unsaid)
    {
        using var game = AtRedReader(out var reader, powered).TakeOut(held).Press("Interact").Step();

        Assert.False(reader.m_Door.Open);
        Assert.Equal((true, false), (game.ShowsText(said), game.ShowsText(unsaid)));
    }

    /// <summary>
    /// Opening takes one use, and a card with less than one left still opens the door but is gone
    /// from the hand, hence null. Fire opens it without taking a use.
    /// </summary>
    [Theory]
    [InlineData(3f, "Interact", 2f)]
    [InlineData(0.5f, "Interact", null)]
    [InlineData(3f, "Fire", 3f)]
    public void The_right_card_opens_the_door_for_a_minute(float uses, string action, float? usesLeft)
    {
        using var game = AtRedReader(out var reader);
        game.Wield("Red Card").GetPropertyValue("Durability")!.SetFloat(uses);

        game.Wait(0.5f).Press(action).Step();
        Assert.Equal(usesLeft, game.Player.EquippedItem.Get()?.GetPropertyValue("Durability")!.Float.Current);
        Assert.False(game.ShowsText("Need Card"));

        // Longer frames make the 59 seconds 590 steps instead of 3540.
        game.FrameSeconds = 0.1f;
        game.Wait(59f);
        Assert.True(reader.m_Door.Open);
        game.Wait(1.5f);
        Assert.False(reader.m_Door.Open);
    }

    [Fact]
    public void A_card_door_ignores_the_hand_but_obeys_the_switch_inside()
    {
        using var game = AtRedReader(out var reader);
        var door = reader.m_Door;
        game.LookAt(door.Object).Press("Interact");
        Assert.False(door.Open);

        // The switch holds the door for about ten seconds, not the card's minute: still open after
        // 9.5, shut after 10.5.
        game.Teleport(game.Find("Red Booth").Position).LookAt(game.Find("Red Booth/Doorway/Switch")).Press("Interact").Wait(9.5f);
        Assert.True(door.Open);
        game.Wait(1f);
        Assert.False(door.Open);
    }

    private static Playtest AtRedReader(out CardCheck reader, bool powered = true)
    {
        var game = Playtest.Start("Training").Wait(0.3f);
        reader = game.Find<CardCheck>("Red Booth/Doorway/Reader");
        // The fuse in the reader's box is what powers it.
        if (powered)
            reader._box!.Loot.SetItem(game.Stack("Fuse"));
        return game.Teleport(game.Find("Red Booth").ToWorldPoint(new Vector3(0.8f, 0f, 3f))).LookAt(reader.Object).Wait(1.2f);
    }
}
