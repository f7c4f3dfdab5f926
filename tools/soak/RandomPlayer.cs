namespace Corvanth.Tools;

/// <summary>Does one thoughtless thing after another, and now and then saves, loads or goes to another world.</summary>
internal sealed class RandomPlayer(Playtest game, string world, Random random)
{
    private static readonly Key[] Walking = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space];

    private static readonly Key[] Keys =
    [
        Key.E, Key.E, Key.R, Key.F, Key.Z, Key.C, Key.V, Key.T, Key.H, Key.L, Key.G, Key.Q, Key.M, Key.Tab, Key.Tab, Key.Escape,
        Key.LeftControl, Key.P, Key.Backquote, Key.Digit1, Key.Digit2, Key.Digit3, Key.MouseLeft, Key.MouseLeft, Key.MouseLeft,
        Key.MouseRight,
    ];

    /// <summary>The loading screen's wait, with room to spare.</summary>
    private const float SecondsToRestore = 30f;

    private readonly SoakWatch _watch = new();

    public string Doing { get; private set; } = "starting";

    /// <summary>The world being played, which changes when the player goes to another.</summary>
    public string World { get; private set; } = world;

    /// <summary>How often a scene was opened since the start, by the player or by the game.</summary>
    public int SceneChanges { get; private set; }

    /// <summary>Raised after each save with the world, and whether the save went through.</summary>
    public event Action<string, bool>? Saved;

    public void DoSomething()
    {
        if (!GameController.LocalPlayer.Exists)
        {
            Doing = "coming back from the menus";
            Enter(World);
        }

        (Doing, Action deed) = random.Next(200) switch
        {
            < 30 => ("walking", Walk),
            < 80 => ("pressing a key", () => game.HoldFor(Pick(Keys), random.NextSingle() * random.NextSingle() * 1.5f)),
            < 110 => ("clicking", () => PointAt<Control>().Press(random.Next(5) == 0 ? Key.MouseRight : Key.MouseLeft)),
            < 132 => ("dragging", Drag),
            < 152 => ("taking up an item", TakeUpAnItem),
            < 180 => ("using something", UseSomething),
            < 182 => ("dying", () => game.Player.ChangeHealth.Try(new HealthEventData(-1000f))),
            < 186 => ("saving", Save),
            < 188 => ("loading the last save", () => Enter(World)),
            < 189 => ("saving, quitting and starting the program again", Restart),
            < 191 => ("going to another world", GoElsewhere),
            _ => ("getting free", (Action)GetFree),
        };
        deed();
        game.Step(3);
        _watch.LookOver();
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private void Walk()
    {
        PlayerEventHandler player = game.Player;
        bool free = !player.ViewLocked.Get() && !player.Driving.Get() && !player.LodingScene.Active && player.Health.Get() > 0f
            && Clock.Scale > 0f;
        Vector3 from = player.Object.Position;
        Key[] held = [Pick(Walking), Key.W];
        game.Look(random.Next(-90, 90), random.Next(-25, 25)).Hold(held).Wait(0.3f + random.NextSingle() * 2f).Release(held);
        if (GameController.LocalPlayer == player)
            _watch.Walked(free, from);
    }

    private Playtest PointAt<T>() where T : Component
    {
        List<T> shown = Scene.FindAll<T>().FindAll(IsShown);
        Vector2 anywhere = new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;
        return game.MoveMouse(
            shown.Count == 0 || random.Next(10) == 0 ? anywhere : Rect.Of(Pick(shown).Object).ScreenBounds.Centre);
    }

    private static bool IsShown(Component control)
    {
        for (SceneObject? at = control.Object; at is not null; at = at.Parent)
        {
            if (at.Get<UiGroup>() is { Alpha: <= 0f })
                return false;
        }

        return control.IsLive;
    }

    private void Drag()
    {
        PointAt<Slot>().Hold(Key.MouseLeft);
        PointAt<Slot>().Step(2).Release(Key.MouseLeft);
    }

    private void TakeUpAnItem()
    {
        ItemData item = Pick(Content.All<ItemData>());
        int cell = random.Next(1, 4);
        game.Put(item.Name, random.Next(1, 50), random.Next(2) == 0 ? "Hotbar" : "Inventory", cell);
        game.Press(Key.Digit0 + cell).Wait(0.5f);
    }

    private void UseSomething()
    {
        // By kind, so that the one anvil is visited as often as the hundred berries.
        var kinds = Scene.FindAll<InteractableObject>().GroupBy(thing => thing.GetType()).Select(kind => kind.ToList()).ToList();
        if (kinds.Count == 0 || game.Player.Driving.Get() || game.Player.Health.Get() <= 0f)
            return;

        SceneObject thing = Pick(Pick(kinds)).Object;
        if (Navigation.NearestPoint(thing.Position + thing.Forward * 1.4f, 2f) is { } stand)
            game.Teleport(stand).LookAt(thing).Wait(0.2f).Press(Key.E).Wait(0.6f);
    }

    /// <summary>As the settings window's save does, whatever else is open.</summary>
    private void Save()
    {
        if (Scene.Find<SaveManager>() is not { IsRestored: true } saves)
            return;

        int commits = SaveStore.Commits;
        saves.SaveGame();
        Saved?.Invoke(World, SaveStore.Commits > commits);
    }

    /// <summary>Saves, ends the program, starts it again and comes back.</summary>
    private void Restart()
    {
        Save();
        game.Relaunch();
        Enter(World);
    }

    /// <summary>Back to the main menu, a look round it, and into another world.</summary>
    private void GoElsewhere()
    {
        Save();
        Enter("Main Menu");
        for (int click = 0; click < 3; click++)
            PointAt<Control>().Press(Key.MouseLeft).Wait(0.5f);
        World = Pick(Soak.Worlds);
        Enter(World);
    }

    /// <summary>Opens a scene, and waits for a world to restore itself.</summary>
    private void Enter(string scene)
    {
        game.Open(scene);
        SceneChanged();

        // The menu has a save manager of its own, which deletes saves and restores nothing.
        if (!GameController.LocalPlayer.Exists || Scene.Find<SaveManager>() is not { } saves)
            return;

        for (float waited = 0f; !saves.IsRestored; waited += game.FrameSeconds)
        {
            if (waited > SecondsToRestore)
                throw new PlaytestException($"{scene} was not restored after {SecondsToRestore} s.");
            game.Step();
        }
    }

    /// <summary>Counts a scene opened by someone else, such as the game started again after a fault.</summary>
    public void SceneChanged()
    {
        SceneChanges++;
        _watch.SceneChanged();
    }

    /// <summary>Whatever is open, Esc must close it. The dead start the world again.</summary>
    private void GetFree()
    {
        for (int press = 0; press < 8; press++)
        {
            if (!GameController.LocalPlayer.Exists || !game.Player.ViewLocked.Get())
                return;
            if (game.Player.Health.Get() <= 0f)
            {
                Enter(World);
                return;
            }

            game.Press(Clock.Scale == 0f && press % 2 == 1 ? Key.P : Key.Escape).Wait(1.5f);
        }

        string state = $"{InventoryController.Instance.State.Get()}, time scale {Clock.Scale}";
        Enter(World);
        throw new PlaytestException($"The view stayed locked however often Esc was pressed ({state}).");
    }
}
