/*
 * Covers what the player can do with things in reach: reading prompts and cards, switching lamps,
 * mining, felling, and opening or taking placed boxes. Tests that need tools or recipes with known
 * properties begin from item text and then open the Training world; the others start that world
 * directly. The player is placed at a measured distance and aimed, since both decide what is
 * offered. Piece supplies fixed health and repair figures for a crate, so the display can be
 * compared exactly.
 */
namespace Corvanth.Tests;

public class InteractionTests
{
    private const string Prompt = "Prompt/Line/Text";

    /// <summary>
    /// Both tools inherit everything from the Hatchet and change one property, so a different
    /// outcome comes from that property.
    /// </summary>
    private const string Tools = """
        kind: ItemData
        Test Pick: { base: Hatchet, properties: { Ore Gather: 5 } }
        Test Mallet: { base: Hatchet, properties: { Tool Building: true } }
        """;

    [Fact]
    public void The_card_of_a_stack_gives_way_to_the_prompt_of_a_lamp()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var lamp = game.Find<Lamp>("Camp/Hand Lamp");
        // This press leaves the lamp lit, which is why the prompt further down offers to turn it
        // off.
        game.StepUpTo(lamp.Object, 1.5f, 1.6f).Press(Key.E).Wait(0.2f);
        var wood =
            game.Stack("Wood").ItemData.CreateWorldObject(lamp.Object.ToWorldPoint(new(0.5f, 0.2f, 0.5f)), Quaternion.Identity)!;
        // The pickup's stack is replaced with one of five, so that the card has a count to show.
        wood.Require<ItemPickup>().ItemToAdd = game.Stack("Wood", 5);

        game.Wait(1f).TurnTowards(wood.Require<Collider>().Bounds.Centre);
        Assert.EndsWith(" x 5", game.TextOf("Item Card/Name"));
        Assert.True(wood.Require<Outline>().Enabled);
        Assert.False(game.IsShown(Prompt));

        game.TurnTowards(lamp.Object.Position + Vector3.Up * 1.6f);
        Assert.False(game.IsShown("Item Card") || wood.Require<Outline>().Enabled);
        Assert.Equal("Turn <color=red>OFF</color>", game.FindShown(Prompt).Require<Label>().Text);
        game.Press(Key.E);
        Assert.False(lamp.State);
        // From 3.25 metres the same aim gives no prompt: the lamp is out of reach.
        Assert.False(game.StepUpTo(lamp.Object, 3.25f, 1.6f).IsShown(Prompt));
    }

    [Fact]
    public void Night_lights_every_lamp_but_the_manual_one()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);

        // The state is set directly, so the lamps must react to the change itself and not to hours
        // passing.
        TimeOfDay.Instance.State.Set(ET.TimeOfDay.Night);

        string[] lamps = ["Clock Lamp", "Hand Lamp", "Both Lamp"];
        Assert.Equal([true, false, true], lamps.Select(name => game.Find<Lamp>(name).State));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_node_yields_until_it_breaks_whatever_the_tool_damages(bool pocketsFull)
    {
        using var game = Playtest.Begin(Tools).Open("Training").Wait(0.5f).EmptyPockets();
        // With a Hatchet in every slot the ore finds no room and has to land on the ground.
        if (pocketsFull)
            game.Container().Slots.ForEach(cell => cell.ItemHolder!.SetItem(game.Stack("Hatchet")));
        // Ore that already lies in the world is counted first and subtracted at the end.
        int lyingAbout = game.CountOnGround("Metal Ore");
        var node = game.Find<MineableObject>("Quarry/Metal");
        var tool = game.Stack("Test Pick");
        int broken = 0;
        node.Destroyed.AddListener(() => broken++);

        for (int blows = 0; blows < 20; blows++)
        {
            // The check runs before each blow, so the node may break on the twentieth at the
            // earliest.
            Assert.Equal(0, broken);
            var blow = new HealthEventData(-20f);
            node.ReceiveDamage(blow);
            node.OnToolHit(blow, tool);
        }

        // One more event follows the twenty blows, and the break must still have been announced
        // exactly once.
        node.ReceiveDamage(new HealthEventData(5f));
        Assert.Equal(1, broken);
        // Pockets and ground are added, so the total is the same in both cases: 20 blows at 10 ore
        // each make 200.
        Assert.Equal(200, game.Step().Count("Metal Ore") + game.CountOnGround("Metal Ore") - lyingAbout);
    }

    [Theory]
    [InlineData("Hatchet", "Quarry/Metal", true)]
    [InlineData("Stone Pickaxe", "Quarry/Metal", false)]
    [InlineData("Hatchet", "", false)] // bare ground, just short of the rock: the ground's own knock
    public void A_tool_that_gathers_nothing_from_a_node_rings_off_it_with_sparks(string tool, string struck, bool glances)
    {
        using var game = Playtest.Start("Training").Wait(0.5f).EmptyPockets();
        game.Wield(tool);
        // At 1.6 metres the tool reaches the rock; at 2.4 it falls short, and the steep look down
        // turns the blow to the ground.
        game.Wait(0.6f).StepUpTo(game.Find("Quarry/Metal"), struck == "" ? 2.4f : 1.6f, 0.4f).Wait(0.3f);
        if (struck == "")
            game.Face(game.Player.Object.EulerAngles.Y, 70f);
        // Recording begins only now, so sounds from drawing the tool and walking up are not taken
        // for the blow's.
        var heard = game.RecordSounds();

        game.Press("Fire").Wait(0.1f);

        Assert.Equal(glances, heard.Contains("tool-glance"));
        Assert.Equal(glances, Scene.FindAllByName("Glancing Blow").Count > 0);
        // Bare ground must give its own knock. On the rock, a glancing blow leaves no ore in
        // inventory or hotbar, and a gathering one leaves some.
        if (struck == "")
            Assert.Contains(heard, sound => sound.StartsWith("hit-") || sound.StartsWith("chop-"));
        else
            Assert.Equal(glances, game.Count("Metal Ore") + game.Count("Metal Ore", "Hotbar") == 0);
    }

    [Fact]
    public void A_felled_tree_topples_away_from_the_player_and_is_cleared()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var pine = game.Find("Quarry/Pine");
        // The direction is read while the pine still stands, before the fall can turn it.
        var towardsPlayer = pine.Forward;
        game.StepUpTo(pine, 1.5f, 1f);

        pine.Require<MineableObject>().ReceiveDamage(new HealthEventData(100f));
        var trunk = game.Wait(6f).Find<FallingTree>().Object;

        // A trunk lying exactly away from the player has its up axis opposite to this direction, a
        // dot product of -1; -0.9 allows about 26 degrees of error.
        Assert.InRange(Vector3.Dot(trunk.Up, towardsPlayer), -1f, -0.9f);
        Assert.False(game.Wait(7f).Player.Health.Is(0f) || trunk.Exists);
    }

    [Fact]
    public void With_a_building_tool_a_tap_opens_a_box_and_a_hold_takes_it_once_it_is_empty()
    {
        using var game = Playtest.Begin(Tools).Open("Training").Wait(1f).EmptyPockets();
        var box = game.Spawn("Supply Crate", game.Player.Object.Position + Vector3.Forward * 2f);
        // The component makes the crate a placed piece as well as a container, so the tap and the
        // hold compete for the same key.
        box.Add(new Piece());
        game.Wield("Test Mallet");
        game.Give("Wood", 3).Wait(1f).StepUpTo(box, 1.5f, 0.3f);

        // The piece reports 37.6, which the display rounds to 38; the repair line sets the 3 wood
        // carried against the 5 needed.
        Assert.Equal("38/100", game.TextOf("Health/Text"));
        Assert.Equal("3/5", game.TextOf("Repair Need/Text"));
        game.HoldFor(Key.E, 1.1f);
        // The crate still has contents, so the hold is refused with a message, and it must not
        // count as a tap and open the box either.
        Assert.True(InventoryController.Instance.IsClosed && box.Exists && game.IsShown("Errors/Message"));

        game.Press(Key.E).Wait(0.6f);
        Assert.False(InventoryController.Instance.IsClosed);
        box.Require<LootObject>().ItemHolders.ForEach(holder => holder.SetItem(null));
        game.CloseWindow().Wait(0.3f).HoldFor(Key.E, 1.1f);
        Assert.False(box.Exists);
        // Taking the piece away gives back one item of its PieceName, which is Stone and not the
        // crate.
        Assert.Equal(1, game.Count("Stone"));
    }

    [Theory]
    [InlineData(2.5f, false, true)]
    [InlineData(2.5f, true, false)]
    [InlineData(4f, false, false)]
    public void A_workbench_counts_when_it_is_near_and_in_sight(float metres, bool walledOff, bool counts)
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        Block("Bench", metres).Add(new Technological());
        if (walledOff)
            Block("Wall", 1.2f);

        Assert.Equal(counts, game.Wait(0.3f).Player.InWork.Get());

        // The block is three metres tall and centred at the player's height, so a wall 1.2 metres
        // ahead cuts the line of sight to a bench at 2.5.
        SceneObject Block(string name, float away)
        {
            var block = SceneObject.Create(name);
            block.Position = game.Player.Object.Position + Vector3.Forward * away;
            block.Add(new BoxCollider { Size = new Vector3(1f, 3f, 0.5f) });
            return block;
        }
    }

    [Fact]
    public void A_repair_costs_a_tenth_of_the_recipe_with_halves_going_to_even()
    {
        const string shed = """
            kind: ItemData
            Test Shed: { base: Wood, recipe: { needs: { Wood: 25, Stone: 35 } } }
            """;
        using var game = Playtest.Begin(shed).Open("Training");

        // A tenth of 25 is 2.5 and goes down to 2, a tenth of 35 is 3.5 and goes up to 4: halves
        // go to the even neighbour.
        Assert.Equal([new("Wood", 2), new RequiredItem("Stone", 4)], RepairCost.Of("Test Shed", ET.MaterialType.Metal));
    }

    private sealed class Piece : Component, IPlacedPiece, IReadable
    {
        public string PieceName => "Stone";

        public void TakeAway() => Object.Remove();

        public bool MayBePickedUpBy(PlayerEventHandler player) => true;

        public void Describe(Readout readout)
        {
            readout.Health = Gauge.Of(37.6f, 100f);
            readout.Repair.Add(new RequiredItem("Wood", 5));
        }
    }
}
