/*
 * Plays conversations through the chat panel, from small graphs written as text up to the dealers
 * and task givers of the shipped worlds. Graph wraps the nodes as content, and Converse hands that
 * content to a spawned talker and opens the chat. From there the tests answer, tap and wait, then
 * compare the captions, which Said strips of the speaker's name. Purchases are checked by the
 * scrap left and by VehiclesAt, which looks for vehicles at the delivery spot. An order is not
 * carried out at once, so the taps or waits after OrderUte decide whether anything is bought.
 */
using WENDRIL;

namespace Corvanth.Tests;

public class DialogueTests
{
    /// <summary>
    /// The question shows its buttons after 1 second and then gives 5 to answer before it goes on
    /// to `late`. A node without `next` leads to the one written below it, so the order of the
    /// lines matters here.
    /// </summary>
    private const string Timed = """
        begin: { start: a }
        question: { ask: Quick, wait: 1, time: 5, next: late, choices: { won: Left, lost: Right } }
        late: { say: Late, next: over }
        won: { say: Won, next: over }
        lost: { say: Lost }
        over: { end: End }
        """;

    [Fact]
    public void A_line_without_a_duration_waits_for_a_tap_and_a_tap_hurries_the_buttons()
    {
        using var game = Converse("""
            begin: { start: a }
            hello: { say: Hello, wait: 0 }
            me: { reply: Hi, wait: 1 }
            question: { ask: Well, wait: 2, choices: { hello: Again } }
            """);
        var chat = DialogueManager.Instance;

        // With `wait: 0` the line stays until it is tapped: five seconds later it is still the
        // sole caption.
        Assert.Equal(["<color=#CCCCCC>NPC: </color>Hello"], game.Wait(5f).Chat);
        Assert.True(chat.LeftRect.Object.LocalScale.X > chat.RightRect.Object.LocalScale.X);

        game.TapChat();
        Assert.True(chat.LeftRect.Object.LocalScale.X < chat.RightRect.Object.LocalScale.X);
        // The reply waits 1 second and the question 2, so the button is due at 3 seconds: not
        // there at 2.7, there at 3.1.
        Assert.DoesNotContain("Again", game.Wait(2.7f).Chat);
        Assert.Contains("Again", game.Wait(0.4f).Chat);

        chat.CloseWin();
        game.Step().TalkTo(game.Find("Talker"));
        // The second talk begins at the first line again. Three taps pass the line, the reply's
        // second and the question's two seconds, so the button comes without any waiting.
        Assert.Equal("Again", game.TapChat(3).Chat[^1]);
    }

    [Theory]
    [InlineData(null, "Late")]
    [InlineData("Left", "Won")]
    public void A_timer_ends_once_however_often_the_panel_is_tapped_afterwards(string? answer, string outcome)
    {
        using var game = Converse(Timed);
        Assert.Equal(["Quick", "Left", "Right"], Said(game.Wait(1f)));

        // With no answer, 4.5 more seconds stay inside the 5 allowed, so there are still just the
        // question and its two buttons.
        if (answer is not null)
            game.Answer(answer);
        else
            Assert.Equal(3, game.Wait(4.5f).Chat.Count);
        // The last wait is longer than the question's 5 seconds, so a timer that was still
        // running, or started anew by a tap, would add a caption.
        game.Wait(1f).TapChat(4).Wait(7f);

        Assert.Equal(["Quick", "Left", "Right", outcome], Said(game));
    }

    [Fact]
    public void An_old_button_takes_over_from_a_line_that_is_waiting()
    {
        using var game = Converse("""
            begin: { start: a }
            question: { ask: Which, choices: { long: Long, short: Short } }
            long: { say: First }
            more: { say: Second, next: over }
            short: { say: Other, wait: 10 }
            over: { end: End }
            """);

        // First has no `wait` and so is still holding the talk when Short is pressed. If its wait
        // lived on, Second would turn up in the list beside Other.
        game.Answer("Long").Answer("Short").Wait(5f);

        Assert.Equal(["Which", "Long", "Short", "First", "Other"], Said(game));
    }

    [Theory]
    [InlineData("Repeat", "Which")]
    [InlineData("GoBack", "Second")]
    [InlineData("ReturnToStart", "First")]
    public void An_end_node_shows_the_line_its_kind_names(string kind, string line)
    {
        // Two dollar signs make the double braces the ones that are filled in, so the single
        // braces of the nodes stay plain text.
        using var game = Converse($$"""
            begin: { start: a }
            first: { say: First, wait: 0.2 }
            second: { say: Second, wait: 0.2 }
            question: { ask: Which, choices: { over: Done } }
            over: { end: {{kind}} }
            """);

        Assert.Equal(line, Said(game.Answer("Done"))[^1]);
        // One Done is the button pressed above. The second shows that the talk really ran on from
        // the named line to the question again, and did not just repeat a caption.
        Assert.Equal(2, game.Wait(1.5f).Chat.Count(caption => caption == "Done"));
    }

    [Fact]
    public void A_graph_with_no_start_says_nothing_and_an_unclosed_tag_is_typed_as_text()
    {
        using var game = Converse("hello: { say: Hello }");
        Assert.Empty(game.TapChat().Chat);

        var captions = DialogueUIManager.Instance;
        // `<b>` is a tag with no closing partner, and the later `<` opens no tag at all. Neither
        // may stall the typing.
        captions.fullText = "<b>1 < 2";
        captions.ResetText("> ");

        // One frame puts the prefix and the whole tag on show, since a tag is added in one piece
        // and not letter by letter.
        Assert.Equal("> <b>", game.Step().Find<DialogueUIManager>().textBox.Text);
        game.Wait(1f);
        Assert.Equal("> <b>1 < 2", captions.textBox.Text);
    }

    [Theory]
    [InlineData(699, 699, 0)]
    [InlineData(700, 0, 1)]
    [InlineData(1400, 700, 1)]
    public void The_dealer_sells_one_ute_for_its_price(int scrap, int left, int bought)
    {
        using var game = Playtest.Start("Training").Give("Scrap", scrap);

        // Ten taps are far more than the order needs, which also shows that tapping on does not
        // buy a second one.
        OrderUte(game).TapChat(10);

        Assert.Equal((left, bought), (game.Count("Scrap"), VehiclesAt("CarPoint").Count));
        Assert.Equal(bought == 0, game.ShowsText(Translation.Of("Don't Have Scrap")));
        Assert.True(InventoryController.Instance.IsClosed);
    }

    [Fact]
    public void A_bought_car_can_be_entered()
    {
        using var game = Playtest.Start("Training").Give("Scrap", 700);
        // The two seconds let the purchase go through before Settings closes the chat. Closing it
        // straight after the order would leave nothing to get into.
        OrderUte(game).Wait(2f).Press("Settings");

        game.GetInto(VehiclesAt("CarPoint").Single().Object);

        Assert.True(game.Player.Driving.Get());
    }

    [Theory]
    [InlineData("button", false)]
    [InlineData("escape", false)]
    [InlineData("inventory", false)]
    [InlineData("death", false)]
    [InlineData("character", true)]
    public void Nothing_is_bought_once_the_chat_has_closed(string by, bool keepsList)
    {
        using var game = Playtest.Start("Training").Give("Scrap", 700);
        OrderUte(game);

        // Each way out is used directly after the order, while the purchase is still to come.
        // "character" falls through to Interact, and is the one case where the captions stay in
        // the list.
        if (by == "button")
            game.Click("Chat/Close");
        else if (by == "death")
            game.Player.Death.Send();
        else
            game.Press(by switch { "escape" => "Settings", "inventory" => "Inventory", _ => "Interact" });
        // The same two seconds in which a car would be delivered if the chat had stayed open.
        game.Wait(2f);

        Assert.Empty(VehiclesAt("CarPoint"));
        Assert.Equal(keepsList, game.Chat.Count > 0);
        Assert.True(InventoryController.Instance.TalkState.Is(ET.TalkState.Closed));
        Assert.True(InventoryController.Instance.IsSetingClosed);
    }

    [Theory]
    [InlineData("Training")]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    public void What_is_bought_settles_upright_on_its_spot(string world)
    {
        using var game = Playtest.Start(world);
        game.TalkTo(game.Find("Stall/Dealer"));

        foreach (var (order, tag) in new[] { ("Camper", "CarPoint"), ("Launch", "ShipPoint"), ("Helicopter", "HeliPoint") })
        {
            game.Give("Scrap", 1200);
            // The order's event is run directly, without its button, so the same loop serves all
            // three vehicles in each world.
            Content.Get<CharacterEvent>($"Order {order}").RunEvent();
            game.Wait(2f);

            Assert.Single(Scene.FindAllByTag(tag));
            // An Up.Y of 0.98 allows a lean of about 11 degrees. The order is passed as the
            // message to tell which vehicle failed.
            Assert.True(Assert.Single(VehiclesAt(tag)).Object.Up.Y > 0.98f, order);
        }
    }

    [Fact]
    public void A_task_gives_once_takes_exactly_its_needs_and_pays_once()
    {
        const string Topic = "About the palisade.";
        using var game = Playtest.Start("IsLand").EmptyPockets();
        game.TalkTo(game.Find("Trading Post/Quartermaster")).Answer(Topic).Answer("Hand me the hatchet.");
        // The same answer is given a second time, yet the hatchet is handed out once.
        game.Answer("Hand me the hatchet.").Click("Chat/Close");
        Assert.Equal(1, game.Count("Hatchet"));

        // The task needs 300 wood and 100 stone. One stone too few is refused, and the next step
        // shows that the refusal took nothing.
        game.Give("Wood", 310).Give("Stone", 99).TalkTo(game.Find("Trading Post/Quartermaster")).Answer(Topic);
        Assert.StartsWith("That won't close the gap", Said(game)[^1]);

        game.Give("Stone", 1).Answer(Topic);
        Assert.Equal((10, 0, 60), (game.Count("Wood"), game.Count("Stone"), game.Count("Scrap")));

        // The needs are met in full again, but the finished task neither takes them nor pays: 10 +
        // 300 wood and 100 stone remain, and the scrap stays at 60.
        game.Give("Wood", 300).Give("Stone", 100).Answer(Topic);
        Assert.False(game.Player.TaskStop.Try(Content.Get<TaskSO>("Palisade")));
        Assert.Equal((310, 100, 60), (game.Count("Wood"), game.Count("Stone"), game.Count("Scrap")));
    }

    [Theory]
    [InlineData("IsLand", "Trading Post/Quartermaster", "Fresh Meat", "About the larder.", "I'll go hunting.")]
    [InlineData("IsLand", "Harbour/Harbourmaster", "Sailcloth", "About the sail.", "I'll gather them.")]
    [InlineData("IsLand", "Harbour/Harbourmaster", "Rivets", "About the crane.", "I'll light a furnace.")]
    [InlineData("OpenWord", "West Town/Smith", "Forge Fuel", "About the forge.", "I'll dig.")]
    [InlineData("OpenWord", "West Town/Smith", "Good Steel", "About good steel.", "Count me in.")]
    public void Every_other_task_can_be_taken_and_handed_in(string world, string giver, string name, string topic, string yes)
    {
        using var game = Playtest.Start(world).EmptyPockets().Wear("Army Rucksack");
        game.Find("Agents").Active = false;
        var task = Content.Get<TaskSO>(name);
        game.TalkTo(game.Find(giver)).Answer(topic).Answer(yes).Click("Chat/Close");

        // The pockets were emptied at the start, so giving exactly the needed counts must leave
        // zero of each, and the reward must be the whole of what is held.
        task.TaskNeed.ForEach(need => game.Give(need.name, need.count));
        game.TalkTo(game.Find(giver)).Answer(topic);

        Assert.All(task.TaskNeed, need => Assert.Equal(0, game.Count(need.name)));
        Assert.All(task.TaskReward, reward => Assert.Equal(reward.count, game.Count(reward.name)));
    }

    [Fact]
    public void The_guides_buttons_start_his_quiz_and_drop_his_task()
    {
        using var game = Playtest.Start("Training");
        game.StepUpTo(game.Find("Shelter/Quiz"), 1.3f, 1.1f).Press("Interact");
        game.Answer("A furnace.").Answer("Have you any work?").Answer("I'll do it.").Press("Settings");
        Assert.Single(game.Find<PlayerTask>().TaskList);

        // The wait lets the guide's answer be typed out, as the text box is compared by its last
        // word.
        game.StepUpTo(game.Find("Shelter/Give Up"), 1.3f, 1.1f).Press("Interact").Wait(3f);

        Assert.Empty(game.Find<PlayerTask>().TaskList);
        Assert.EndsWith("again.", DialogueUIManager.Instance.textBox.Text);
    }

    [Fact]
    public void The_dialogue_language_is_kept_and_orders_work_in_it()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap("Settings Tab").Tap("Dialogue Language/Next");
        Assert.Equal("Polski", game.TextOf("Dialogue Language/Selector/Text"));

        // The relaunch shows that the choice was stored. The answers below are the Polish
        // captions, so they are found only if the dealer speaks that language.
        game.Relaunch().Open("Training").Give("Scrap", 300).TalkTo(game.Find("Stall/Dealer"));
        game.Answer("Łódź.").Answer("Motorówka: 300 złomu").Wait(1.5f);

        Assert.Single(VehiclesAt("ShipPoint"));
        Assert.Equal(1, MenuVerbs.Selector("Dialogue language").index);
    }

    [Fact]
    public void Conversations_keep_their_own_language_on_a_first_run_and_when_the_interface_changes()
    {
        using var game = Playtest.Start("Training", options => options with { Language = null });
        game.TalkTo(game.Find("Stall/Dealer"));
        Assert.Contains("Just looking.", game.Wait(1f).Chat);

        // One step on each selector sets the two languages apart, and the second relaunch shows
        // that each is stored on its own.
        game.Relaunch().Open("Main Menu").PassSplash().Tap("Settings Tab").Tap("Dialogue Language/Next").Tap("Language/Next");
        game.Relaunch().Open("Main Menu").PassSplash().Tap("Settings Tab");
        Assert.Equal(("Polski", "English"), (game.TextOf("Dialogue Language/Selector/Text"), game.TextOf("Language/Selector/Text")));
    }

    [Theory]
    [InlineData("a: { start: a, next: nowhere }", "doesn't exist")]
    [InlineData("a: { start: a }\nb: { end: ReturnToStart }", "passes no line")]
    [InlineData("a: { ask: A, choices: { a: Same, b: Same } }\nb: { end: End }", "used twice")]
    public void The_check_finds_faults_in_a_graph(string nodes, string fault)
    {
        using var game = Playtest.Begin(Graph(nodes));

        // Only the first fault is read, so each graph must have the expected one at the head of
        // the list.
        Assert.Contains(fault, GraphFaults.Of(Content.Get<DialogueContainerSO>("Test Talk")).First());
    }

    /// <summary>
    /// The layout depends on indentation: each line break in the nodes gets four spaces after it,
    /// while the first line takes its four from the template. "a\nb" thus becomes two lines at the
    /// same depth under `nodes`.
    /// </summary>
    private static string Graph(string nodes) =>
        $"kind: DialogueContainerSO\nTest Talk:\n  nodes:\n    {nodes.ReplaceLineEndings("\n    ")}";

    /// <summary>
    /// The graph is assigned before TalkTo, which opens the conversation. The new name lets a test
    /// find the same talker again after closing the chat.
    /// </summary>
    private static Playtest Converse(string nodes)
    {
        var game = Playtest.Begin(Graph(nodes)).Open("Training");
        var talker = game.Spawn("Guide", game.Player.Object.Position);
        talker.Name = "Talker";
        talker.Require<NpcDialogue>()._ContainerSo = Content.Get<DialogueContainerSO>("Test Talk");
        return game.TalkTo(talker);
    }

    /// <summary>
    /// Returns with the order chosen but not yet carried out. The caption holds the price, so a new
    /// price must be changed here too.
    /// </summary>
    private static Playtest OrderUte(Playtest game) =>
        game.TalkTo(game.Find("Stall/Dealer")).Answer("Something on wheels.").Answer("Ute: 700 scrap");

    /// <summary>
    /// "&lt;color=#CCCCCC&gt;NPC: &lt;/color&gt;Hello" becomes "Hello". A button's caption has no
    /// such tag and comes back whole.
    /// </summary>
    private static List<string> Said(Playtest game) => game.Chat.ConvertAll(line => line.Split("</color>")[^1]);

    /// <summary>
    /// Counts vehicles less than one unit from the tagged spot, so one that rolled or was pushed
    /// away is not found.
    /// </summary>
    private static List<VehicleInter> VehiclesAt(string tag) => Scene.FindAll<VehicleInter>()
        .FindAll(vehicle => Vector3.Distance(vehicle.Object.Position, Scene.FindByTag(tag)!.Position) < 1f);
}
