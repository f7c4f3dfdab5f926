namespace Corvanth.Tools;

/// <summary>Does one thoughtless thing after another.</summary>
internal sealed class RandomPlayer(Playtest game, string world, Random random)
{
    private static readonly Key[] Walking = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space];

    private static readonly Key[] Keys =
    [
        Key.E, Key.E, Key.R, Key.F, Key.Z, Key.C, Key.V, Key.T, Key.H, Key.L, Key.G, Key.Q, Key.M, Key.Tab, Key.Tab, Key.Escape,
        Key.LeftControl, Key.Digit1, Key.Digit2, Key.Digit3, Key.MouseLeft, Key.MouseLeft, Key.MouseLeft, Key.MouseRight,
    ];

    public string Doing { get; private set; } = "starting";

    public void DoSomething()
    {
        if (!GameController.LocalPlayer.Exists)
        {
            Doing = "coming back from the menus";
            game.Open(world);
        }

        (Doing, Action deed) = random.Next(100) switch
        {
            < 15 => ("walking", Walk),
            < 40 => ("pressing a key", () => game.HoldFor(Pick(Keys), random.NextSingle() * random.NextSingle() * 1.5f)),
            < 55 => ("clicking", () => PointAt<Control>().Press(random.Next(5) == 0 ? Key.MouseRight : Key.MouseLeft)),
            < 66 => ("dragging", Drag),
            < 76 => ("taking up an item", TakeUpAnItem),
            < 90 => ("using something", UseSomething),
            < 91 => ("dying", () => game.Player.ChangeHealth.Try(new HealthEventData(-1000f))),
            _ => ("getting free", (Action)GetFree),
        };
        deed();
        game.Step(3);

        if (GameController.LocalPlayer is { Exists: true, Object.Position.Y: < 0f } fallen)
            throw new PlaytestException($"The player fell out of the world.\nAt {fallen.Object.Position}");
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private void Walk()
    {
        Key[] held = [Pick(Walking), Pick(Walking)];
        game.Look(random.Next(-90, 90), random.Next(-25, 25)).Hold(held).Wait(random.NextSingle() * 2f).Release(held);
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

    /// <summary>Whatever is open, Esc must close it. The dead start the world again.</summary>
    private void GetFree()
    {
        for (int press = 0; press < 8; press++)
        {
            if (!GameController.LocalPlayer.Exists || !game.Player.ViewLocked.Get())
                return;
            if (game.Player.Health.Get() <= 0f)
            {
                game.Open(world);
                return;
            }

            game.Press(Clock.Scale == 0f && press % 2 == 1 ? Key.P : Key.Escape).Wait(1.5f);
        }

        string state = $"{InventoryController.Instance.State.Get()}, time scale {Clock.Scale}";
        game.Open(world);
        throw new PlaytestException($"The view stayed locked however often Esc was pressed ({state}).");
    }
}
