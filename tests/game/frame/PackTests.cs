/*
 * Plays the supply packs from their window, the respawn screen and the banner, and checks what
 * reaches the player and whether the view stays locked. xUnit builds a new instance for each test,
 * so the _game field gives each case its own Training world with empty pockets, and Dispose ends
 * it. The helpers open the pack window, replay a loading or kill the player, then wait and return
 * the same game for further steps. The tests lean on those waits: 4.3 seconds after the click, an
 * advert has run and its pack has arrived.
 */
namespace Corvanth.Tests;

public sealed class PackTests : IDisposable
{
    /// <summary>
    /// Expected when a pack fits whole; when part of it falls to the ground, another notice must
    /// show in its place.
    /// </summary>
    private const string Granted = "The supplies have been sent to the backpack!";

    private readonly Playtest _game = Playtest.Start("Training").KeepBanner().Wait(1f).EmptyPockets();

    private bool IsLocked => _game.Player.ViewLocked.Get();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pack_is_only_shown_until_its_advert_has_run_and_then_comes_once()
    {
        List<AdvertEvent.Kind> events = [];
        // Subscribed before the first advert, so the list covers both: the one watched through
        // adds Started, Ended, Reward and Closed, the cancelled one only Started and Closed.
        OutsideServices.Adverts.Reported += happened => events.Add(happened.What);
        _game.Give("Money", 12);
        OpenPacks();
        Assert.Equal(("X5", "12", true), (_game.TextOf("Food Pack/Price"), _game.TextOf("Purse/Amount"), IsLocked));
        var cell = _game.FindShown("Food Pack/Cell 1");
        // A right click and Q are tried on the displayed cell: the pockets must stay at 0 cans and
        // the cell must keep its 2.
        _game.MoveMouse(cell.ScreenBounds.Centre).Press(Key.MouseRight).Press(Key.Q);
        Assert.Equal((0, 2), (_game.Count("Canned Beans"), cell.Require<Slot>().CurrentItem!.CurrentInStack));

        var stood = _game.Click("Food Pack").Player.Object.Position;
        // While the advert runs, neither the stick may move the player nor Tab open the inventory.
        // The position is compared in X and Z only, so a change in height doesn't matter.
        _game.PushStick(Stick.Left, 0f, 1f).Press(Key.Tab).Wait(2.7f).PushStick(Stick.Left, 0f, 0f);
        Assert.True(_game.ShowsText("No advert in this build") && InventoryController.Instance.IsClosed);
        Assert.False(IsLocked || Input.PointerIsCaptured || _game.IsShown("Food Pack"));
        Assert.Equal(stood.XZ, _game.Player.Object.Position.XZ);
        Assert.Equal(0, _game.Wait(1f).Count("Canned Beans"));

        // A later request doesn't change what was earned.
        _game.Find<AdManager>().ShowAd(AdManager.AdType.Rest, null);
        _game.Wait(0.5f).Click("Notice/Cancel");
        Assert.True(_game.ShowsText(Granted));
        // Tuple elements are evaluated from left to right, so the four seconds pass before the
        // three counts are taken. Money is still 12: the advert paid for the pack.
        Assert.Equal((2, 3, 12), (_game.Wait(4f).Count("Canned Beans"), _game.Count("Apple"), _game.Count("Money")));
        Assert.Equal("Started Ended Reward Closed Started Closed", string.Join(' ', events));
    }

    [Theory]
    [InlineData(LocalAdverts.Fault.None)]
    [InlineData(LocalAdverts.Fault.NotReady)]
    [InlineData(LocalAdverts.Fault.LoadFails)]
    [InlineData(LocalAdverts.Fault.PlaybackFails)]
    public void An_advert_that_is_cancelled_or_fails_gives_nothing(LocalAdverts.Fault fault)
    {
        ((LocalAdverts)OutsideServices.Adverts).ScriptedFault = fault;
        OpenPacks().Click("Food Pack").Wait(1f);
        // With no fault the advert would play to its end, so Escape cancels it; the other faults
        // have to end it by themselves.
        if (fault == LocalAdverts.Fault.None)
            _game.Press(Key.Escape);

        Assert.Equal((0, false, false), (_game.Wait(4f).Count("Canned Beans"), _game.ShowsText(Granted), IsLocked));
    }

    [Fact]
    public void A_change_of_scene_cancels_the_advert_and_the_next_world_grants_once()
    {
        // The scene changes one second into the advert, and the four seconds after that outlast
        // the point where the pack would have come. The pockets are emptied again so that the 3
        // bandages below can only be the second request's.
        OpenPacks().Click("Medicine Pack").Wait(1f).Open("Building").Wait(4f).EmptyPockets();
        Assert.False(_game.ShowsText(Granted) || _game.IsShown("Notice"));

        Assert.Equal(3, OpenPacks().Click("Medicine Pack").Wait(4.3f).Count("Bandage"));
    }

    [Fact]
    public void A_full_inventory_is_topped_up_and_the_rest_falls_to_the_ground()
    {
        _game.Give("Canned Beans", 19);
        while (_game.Container().IsNull())
            _game.Give("Torch");
        // Counted after the filling and before the pack, so what already lies about drops out of
        // the comparison.
        int lying = _game.CountOnGround("Canned Beans") + _game.CountOnGround("Soda");

        OpenPacks().Click("Food Pack").Wait(4.3f);

        // 19 cans and the pack's 2 make 21: one tops the stack up to 20 and one falls. With it the
        // ground must gain 3 of cans and soda together.
        Assert.Equal(20, _game.Count("Canned Beans"));
        Assert.Equal(lying + 3, _game.CountOnGround("Canned Beans") + _game.CountOnGround("Soda"));
        Assert.True(_game.ShowsText("The backpack is full: the rest of the supplies are at your feet.") && !_game.ShowsText(Granted));
    }

    [Fact]
    public void An_advert_revives_on_the_spot_and_the_banner_then_gives_its_pack_by_gamepad()
    {
        var fell = _game.Teleport(new Vector3(100f, 20f, 100f)).Player.Object.Position;
        Die().Click("Respawn/Revive").Wait(4.8f);
        // The two checks bracket the revival: health is still 0 at 4.8 seconds after the click and
        // 100 at 5.2.
        Assert.Equal(0f, _game.Player.Health.Get());
        Assert.Equal(100f, _game.Wait(0.4f).Player.Health.Get());
        Assert.InRange(Vector3.Distance(fell, _game.Player.Object.Position), 0f, 0.5f);

        _game.Wait(3.2f);
        // The pack on offer is read from the banner's own state, so the checks on its name and
        // loot hold whichever pack comes up.
        var offer = _game.Find<PackOpenGUI>().LastItem!;
        Assert.Equal((offer.PackName, true), (_game.TextOf("Pack Banner/Name"), IsLocked));
        _game.Wear("Backpack").Hover("Pack Banner/Advert").Press(Key.PadSouth).Wait(4.3f);
        Assert.All(offer.PackGive!.lootItems, entry => Assert.Equal(entry.m_SpawnCount, _game.Count(entry.m_ItemName)));
        Assert.False(IsLocked);
    }

    [Fact]
    public void A_player_who_has_woken_meanwhile_is_not_revived_again()
    {
        int revivals = 0;
        _game.Player.Revive.AddListener(_ => revivals++);

        // The player respawns 3.3 seconds after asking for the advert. Three more seconds make
        // 6.3, past the 5.2 by which the advert would have revived, so a second revival would have
        // been counted.
        Die().Click("Respawn/Revive").Wait(3.3f).Click("Respawn/Anywhere").Wait(3f);

        Assert.Equal(1, revivals);
    }

    [Fact]
    public void The_pack_window_sounds_as_it_opens_and_closes_like_the_other_windows()
    {
        var heard = _game.RecordSounds();

        OpenPacks().Press(Key.Escape).Wait(0.3f);

        // Only names with this prefix are compared, in order, so a missing or doubled window sound
        // fails and other sounds don't matter.
        Assert.Equal(["window-open", "window-close"], heard.Where(sound => sound.StartsWith("window-")));
    }

    [Fact]
    public void A_panel_that_closes_frees_the_view_only_if_nothing_else_holds_it()
    {
        // Escape must close the banner without also opening the settings.
        Load().Press(Key.Escape);
        Assert.True(!IsLocked && InventoryController.Instance.IsSetingClosed);

        // The pack window closes while the inventory is open, so the lock has to stay until the
        // inventory goes too.
        OpenPacks().OpenInventory().Find<PackGUI>().CloseWindow();
        Assert.True(IsLocked);
        _game.CloseWindow();

        Load();
        Die();
        Assert.True(IsLocked);
        Assert.False(_game.IsShown("Pack Banner") || _game.IsShown("Pack Button"));
    }

    [Fact]
    public void Without_packs_no_banner_comes()
    {
        _game.Find<PackGUI>().PackList.Clear();

        // Load runs before IsLocked is read, so both halves describe the world after loading.
        Assert.False(Load().IsShown("Pack Banner") || IsLocked);
    }

    [Fact]
    public void The_largest_pack_comes_whole_by_air_but_only_where_planes_fly()
    {
        _game.Teleport(new Vector3(100f, 20f, 100f));
        OpenPacks().Click("Building Pack/By Air");
        Assert.True(_game.ShowsText("Supplies are on the way"));

        _game.WaitUntil(() => Scene.Find<DropBox>() is not null, 30f).Step(2);
        // Holders are joined in their own order, so this checks the order and the stack sizes as
        // well as the items.
        Assert.Equal(
            "Wood x150, Stone x80, Metal Framents x20, Building Plan x1, Hammer x1",
            string.Join(", ", _game.Find<DropBox>().Require<LootObject>().ItemHolders
                .Where(holder => holder.HasItem).Select(holder => holder.CurrentItem)));

        _game.Find<TransportSpawns>().Remove();
        _game.Step();
        Assert.False(OpenPacks().IsShown("By Air"));
    }

    private Playtest OpenPacks() => _game.Press("Packs").Wait(0.3f);

    /// <summary>
    /// Forces the loading activity to start and stop, which brings the banner up without a change
    /// of scene.
    /// </summary>
    private Playtest Load()
    {
        _game.Player.LodingScene.ForceStart();
        _game.Player.LodingScene.ForceStop();
        return _game.Wait(0.3f);
    }

    /// <summary>
    /// Sets health straight to zero, then waits long enough for the respawn buttons that callers
    /// click next.
    /// </summary>
    private Playtest Die()
    {
        _game.Player.Health.Set(0f);
        return _game.Wait(4.1f);
    }
}
