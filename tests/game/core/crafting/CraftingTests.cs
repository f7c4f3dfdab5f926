/*
 * Places crafting orders, mostly through the recipe window, and follows them through the queue to
 * the items they yield. An order is paid in full when it is placed, its units are made one after
 * another, and cancelling returns the material of the units not yet finished. One arrow craft
 * takes 10 wood and 5 seconds and yields 2 arrows, and most of the numbers below follow from that.
 * Workshop gives a bare setting; the Training tests use the shipped window.
 */
namespace Corvanth.Tests;

public class CraftingTests
{
    [Theory]
    [InlineData(0f, 30, 0)]
    [InlineData(5.1f, 20, 2)]
    public void Cancelling_an_order_returns_what_was_not_used(float seconds, int woodBack, int arrows)
    {
        // Two clicks on More make three crafts: 30 wood and 15 seconds.
        using var game = Workshop.Open().Give("Wood", 30).ChooseRecipe("Arrow").Click("Recipe/More").Click("Recipe/More");
        Assert.Equal("ETA: 15s", game.Speak("English").TextOf("Recipe/Order/Time"));

        game.Click("Recipe/Craft");
        Assert.Equal((0, "5s (x3)"), (game.Count("Wood"), game.TextOf("Crafting Queue/Count")));

        // After 5.1 seconds one craft is done and the second has just begun; its 10 wood still
        // comes back, which makes 20. The six seconds afterwards are longer than a craft, so an
        // order that kept running would show up as extra arrows.
        game.Wait(seconds).Click("Crafting Queue/Cancel").Wait(6f);
        Assert.Equal((woodBack, arrows), (game.Count("Wood"), game.Count("Arrow")));
    }

    [Fact]
    public void Orders_are_made_in_turn_with_the_window_shut_paid_from_the_hotbar_and_kept_there_before_the_ground()
    {
        using var game = Workshop.Open().Speak("English").Give("Wood", 30, "Hotbar").Give("Stone", 20, "Hotbar").FillUp("Inventory");

        // The hatchet is paid for while it still waits behind the arrows: 30 wood less 10 for each
        // order leaves 10, and its 20 stone is gone too.
        game.Craft("Arrow").Craft("Stone Hatchet").CloseWindow().WaitUntil(() => game.Count("Arrow", "Hotbar") == 2);
        Assert.Equal((10, 0, 0), (game.Count("Wood", "Hotbar"), game.Count("Stone", "Hotbar"), game.CountOnGround("Arrow")));
        Assert.True(game.ShowsText("Arrow + 2"));
        Assert.False(game.ShowsText("No room in the backpack: it is at your feet."));

        // The hotbar is filled while the hatchet is being made, so the finished item finds no cell
        // and lands on the ground.
        game.FillUp("Hotbar").Wait(6.1f);
        Assert.Equal(1, game.CountOnGround("Stone Hatchet"));
        Assert.True(game.ShowsText("No room in the backpack: it is at your feet."));
    }

    [Fact]
    public void A_door_that_falls_lies_as_a_door_under_its_own_name()
    {
        using var game = Workshop.Open().Speak("English");
        var door = game.Stack("Wooden Door");

        InventoryController.Instance.Try_DropItem(door);
        var dropped = game.Wait(1.5f).PickupsOf("Wooden Door").Single().Object;

        Assert.Equal(("Wooden Door", door.ItemData.Mesh), (dropped.Name, dropped.Require<Model>().Mesh));
        // The dropped item looks like the door but must not carry the component of a working one.
        Assert.Null(dropped.Get<Building.Door>());
    }

    [Fact]
    public void Craft_is_greyed_while_the_wood_falls_short()
    {
        using var game = Workshop.Open().Speak("English").Give("Wood", 10).ChooseRecipe("Arrow");
        var craft = game.Find("Recipe/Body/Craft").Require<PushButton>();
        Assert.True(craft.Interactable);
        // Two crafts need 20 wood and there is 10. The later gift must enable the button again
        // without another click on the amount.
        game.Click("Recipe/More");
        Assert.False(craft.Interactable);
        game.Give("Wood", 10).Wait(0.1f);
        Assert.True(craft.Interactable);

        game.Click("Recipe/Craft").CloseWindow().Wait(10.2f);
        Assert.Equal(4, game.Count("Arrow"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_hatchet_s_recipe_shows_its_description_and_every_stat_without_scrolling(string language)
    {
        using var game = Playtest.Start("Training").Wait(0.5f).Speak(language).ChooseRecipe("Hatchet").Wait(0.3f);
        Bounds2 view = game.Find("Recipe/Body/Details/View").Require<Rect>().ScreenBounds;
        // The whole tree below the content is checked; parts without a Rect come out as null and
        // OfType drops them.
        var rows = game.Find("Recipe/Body/Details/View/Content").Tree().Select(part => part.Get<Rect>()).OfType<Rect>();

        Assert.False(game.IsShown("Recipe/Body/Details/Track"));
        Assert.All(rows, row => Assert.True(row.ScreenBounds.Min.Y >= view.Min.Y && row.ScreenBounds.Max.Y <= view.Max.Y,
            $"{row.Object.Path} reaches {row.ScreenBounds.Min.Y} below the box's {view.Min.Y}"));
    }

    [Fact]
    public void A_recipe_lists_in_the_database_s_order_and_its_details_leave_out_what_it_does_to_radiation()
    {
        using var game = Workshop.Open().ChooseRecipe("Radiation Injector");
        Assert.False(game.IsShown("Recipe/Body/Details/View/Content/Stats/Radiation Change"));

        var listed = game.Find<RecipeInspector>().m_CraftingList!.Entries.Select(entry => entry.Result!);
        // Sequences are compared element by element, so a different order fails as well as a
        // missing recipe.
        Assert.Equal(InventoryController.Instance.Database.Items.Where(item => item is { IsCraftable: true, CanShowCraf: true }), listed);
    }

    [Fact]
    public void A_pistol_needs_a_workbench_and_then_its_blueprint()
    {
        using var game = Workshop.Open().Speak("English").Give("Pistol BluePrint");
        // With all the materials in hand, just the workbench and the blueprint can still stand in
        // the way.
        foreach (var need in game.Stack("Pistol").ItemData.Recipe!.RequiredItems)
            game.Give(need.Name, need.Amount);

        // Both are missing here, and the workbench is the one reported. The blueprint is named
        // once a bench stands nearby.
        Assert.True(game.Craft("Pistol").ShowsText("Need Workbench"));
        game.Station<Technological>("Workbench 1");
        Assert.True(game.Wait(0.2f).Craft("Pistol").ShowsText("Not Unlocked"));
        Assert.True(game.IsShown("Recipe Slot (Pistol)/Mask"));

        game.CloseWindow().OpenInventory().Act(1, "Learn").CloseWindow().Craft("Pistol");
        Assert.False(game.IsShown("Recipe Slot (Pistol)/Mask"));
        Assert.Equal(1, game.Wait(30f).Count("Pistol"));
    }

    /// <summary>
    /// Four crafts need 40 wood against the 30 held. The last row gets past a check that multiplies
    /// without minding overflow.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(429496730)] // ten times this wraps round to 4
    public void An_amount_that_the_wood_does_not_cover_is_refused(int amount)
    {
        using var game = Workshop.Open().Give("Wood", 30).Craft("Arrow", amount);

        Assert.Equal((30, false), (game.Count("Wood"), game.Find<CraftingQueue>().IsBusy));
    }

    [Fact]
    public void An_admin_crafts_from_nothing_and_gets_back_only_what_was_taken()
    {
        using var game = Workshop.Open().Give("Wood", 14);
        game.Player.Admin.Set(true);

        // Zero is refused even for an admin, who may otherwise order without the wood.
        Assert.False(game.Craft("Arrow", 0).Find<CraftingQueue>().IsBusy);
        game.Craft("Arrow", 5).Wait(1.1f).Click("Crafting Queue/Cancel");

        // The order takes the 14 wood there is, although five crafts need 50. One craft is
        // finished after 1.1 seconds and uses 10, so cancelling returns 4 and not the 40 of the
        // unmade crafts.
        Assert.Equal((4, 2), (game.Count("Wood"), game.Count("Arrow")));
    }

    [Fact]
    public void The_queue_holds_eight_orders_and_is_not_stalled_by_one_that_takes_no_time()
    {
        using var game = Workshop.Open().Step();
        var (nail, arrow) = (game.Stack("Nail").ItemData, game.Stack("Arrow").ItemData);
        // This changes the item's recipe to one that takes no time, yields one nail and needs
        // nothing.
        nail.Recipe = new Recipe(0, 1, []);
        var orders = InventoryController.Instance.CraftItem;

        // These orders go straight to the queue, so no wood is needed. The three nails do not use
        // up any of the eight places counted next.
        orders.Try(new CraftData(nail, 3));
        int accepted = Enumerable.Range(0, 9).Count(i => orders.Try(new CraftData(i == 1 ? nail : arrow, 1)));

        // Eight of the nine are accepted: one nail and seven arrow orders. That makes 3 + 1 nails
        // and 14 arrows, and 35 seconds of work fits into 36.
        Assert.Equal((8, 4, 14), (accepted, game.Wait(36f).Count("Nail"), game.Count("Arrow")));
    }

    [Fact]
    public void Training_starts_with_a_quick_list_and_tabs_that_filter_the_recipes()
    {
        using var game = Playtest.Start("Training").OpenInventory();
        Assert.True(game.IsShown("Quick Craft/Recipe Slot (Bandage)"));
        Assert.False(game.IsShown("Quick Craft/Recipe Slot (Arrow)"));

        // The bandage is selected when the tab changes, and must still disappear from the filtered
        // list.
        game.ChooseRecipe("Bandage").Click("Shelves/Tabs/Ammo");

        Assert.Equal((true, false), (game.IsShown("Recipes/Recipe Slot (Arrow)"), game.IsShown("Recipes/Recipe Slot (Bandage)")));
    }
}
