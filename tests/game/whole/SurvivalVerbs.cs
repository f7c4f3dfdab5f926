namespace Corvanth.Tests;

/// <summary>The chores of survival, done by keys and mouse with what the player has. Only the walks are skipped.</summary>
internal static class SurvivalVerbs
{
    private const int Sides = 8;

    /// <summary>Metres from a hut's site up to its floor.</summary>
    public const float HutFloor = 0.8f;

    /// <summary>A stack that is let go here is thrown to the ground.</summary>
    public static readonly Vector2 OffTheWindows = new(1100f, 60f);

    public static int Carried(this Playtest game, string item) => game.Count(item) + game.Count(item, "Hotbar");

    /// <summary>What is in each cell that the player carries or wears.</summary>
    public static IEnumerable<SavableItem?> Belongings(this Playtest game) =>
        ((string[])["Inventory", "Hotbar", "Equipment"]).SelectMany(name => game.Container(name).Slots)
        .Select(cell => cell.CurrentItem);

    /// <summary>The total of each item, such as "Stone x3, Wood x1200".</summary>
    public static string Tally(this IEnumerable<SavableItem?> stacks) => string.Join(", ", stacks.OfType<SavableItem>()
        .GroupBy(stack => stack.Name).Select(kind => $"{kind.Key} x{kind.Sum(stack => stack.CurrentInStack)}").Order());

    public static Rect CellOf(this Playtest game, string item, string container = "Inventory") =>
        game.Container(container).Slots.FirstOrDefault(cell => cell.CurrentItem?.Name == item)?.Require<Rect>()
        ?? throw new PlaytestException($"{container} holds no {item}, only: {game.Contents(container)}");

    /// <summary>Stands on the first side of the thing from which the crosshair finds it.</summary>
    public static Playtest Approach(this Playtest game, SceneObject thing, float metres = 1.3f, float height = 0.3f)
    {
        Vector3 front = thing.Forward.Flat.Normalized * metres;
        for (int side = 0; side < Sides; side++)
        {
            Vector3 feet = thing.Position + Vector3.Transform(front, Quaternion.Euler(0f, side * 360f / Sides, 0f));
            game.Teleport(feet with { Y = thing.Position.Y + 0.5f }).Wait(0.3f);
            game.LookAt(thing.Position + Vector3.Up * height).Wait(0.1f);
            if (game.IsAimingAt(thing))
                return game;
        }

        throw new PlaytestException($"{thing.Path} at {thing.Position} can't be reached from any side.");
    }

    public static Playtest Use(this Playtest game, SceneObject thing, float height = 0.3f) =>
        game.Approach(thing, height: height).Wait(0.2f).Press("Interact").Wait(0.3f);

    /// <summary>Selects the item on the hotbar, having dragged it there if it was in the inventory.</summary>
    public static Playtest Draw(this Playtest game, string item)
    {
        var hotbar = game.Container("Hotbar").Slots.ToList();
        if (game.Count(item, "Hotbar") == 0)
        {
            Rect free = hotbar.First(cell => cell.CurrentItem is null).Require<Rect>();
            game.OpenInventory().Drag(game.CellOf(item), free).CloseWindow();
        }

        game.Press($"Hotbar {hotbar.FindIndex(cell => cell.CurrentItem?.Name == item) + 1}");
        return game.WaitUntil(() => game.Player.EquippedItem.Get()?.Name == item).Wait(0.6f);
    }

    public static Building.BuildingPiece SetDown(this Playtest game, string item, Vector3 aimAt) =>
        game.Draw(item).Place(item, aimAt);

    /// <summary>
    /// Puts up a hut of one room centred on the site, with the building plan and a wooden door: stairs up to the door on its
    /// -z side, walls on the other three and a roof, with the player inside.
    /// </summary>
    public static Playtest PutUpAHut(this Playtest game, Vector3 site)
    {
        Vector3 At(float x, float y, float z) => site + new Vector3(x, y, z);

        game.Teleport(At(0f, 0f, -4.8f)).Draw("Building Plan").Build("Foundation", site);
        game.Build("Outer Stairs", At(0f, 0.4f, -3f));
        game.WalkTo(At(0f, HutFloor, 0f), within: 0.4f);
        game.Build("Door Frame", At(0f, HutFloor, -1.5f));
        foreach (var side in new[] { At(0f, HutFloor, 1.5f), At(-1.5f, HutFloor, 0f), At(1.5f, HutFloor, 0f) })
            game.Build("Wall", side);
        game.Build("Roof", At(0f, HutFloor + 3f, 0.1f));
        game.SetDown("Wooden Door", At(0f, 2f, -1.5f));
        return game;
    }

    /// <summary>Throws away every stack of the items, to make room.</summary>
    public static Playtest Discard(this Playtest game, params string[] items)
    {
        game.OpenInventory();
        while (Array.Find(items, item => game.Count(item) > 0) is { } unwanted)
            game.Drag(game.CellOf(unwanted), OffTheWindows).Step();
        return game.CloseWindow();
    }

    public static Playtest Make(this Playtest game, params string[] items)
    {
        foreach (string item in items)
            game.Craft(item);
        game.CloseWindow().WaitUntil(() => !game.Find<CraftingQueue>().IsBusy, 30f * items.Length);
        Assert.All(items, item => Assert.True(game.Carried(item) > 0, $"No {item} was made from: {game.Contents()}"));
        return game;
    }

    /// <summary>Works the nearest sources until there is so much of the item, and replaces the tool when it breaks.</summary>
    public static Playtest Gather(this Playtest game, string item, int total, string tool)
    {
        while (game.Count(item) < total)
        {
            if (game.Carried(tool) == 0)
                game.Make(tool);

            var node = game.Nearest<MineableObject>(node => node.Health > 0f && Yields(node, item));
            bool isTree = node.m_TreeGather.Count > 0 && !node.HideObject;
            game.Draw(tool).Approach(node.Object, metres: isTree ? 1.1f : 1.5f, height: isTree ? 1.2f : 0.3f);

            // A falling trunk may shove the player out of reach, and then they step up again.
            float deadline = Clock.Time + 30f;
            while (node.Health > 0f && game.Count(item) < total && game.Carried(tool) > 0 && game.IsAimingAt(node.Object))
            {
                Assert.True(Clock.Time < deadline, $"{node.Object.Path} yields nothing to a {tool}.");
                game.Press("Fire");
            }
        }

        return game.Wait(1f);
    }

    public static T Nearest<T>(this Playtest game, Predicate<T> suits) where T : Component =>
        Scene.FindAll<T>().FindAll(suits).MinBy(thing => Vector3.Distance(thing.Object.Position, game.Player.Object.Position))
        ?? throw new PlaytestException($"The world has no suitable {typeof(T).Name}.");

    /// <summary>Loads a fire, lights it, waits for the result and takes everything out.</summary>
    public static Playtest Burn(this Playtest game, SmeltingStation fire, string raw, string result, int amount)
    {
        string window = $"{fire.m_Type}";
        game.Use(fire.Object).RightClick(game.CellOf("Wood")).RightClick(game.CellOf(raw)).Click($"{window}/Switch");
        game.PassTime(() => fire.LootSlots.CountOf(result) >= amount, 300f);
        if (fire.IsBurning.Get())
            game.Click($"{window}/Switch");
        return game.Click($"{window}/Take All").CloseWindow();
    }

    /// <summary>Deals so many times in one of a machine's offers, on the list "For Sale" or "Wanted".</summary>
    public static Playtest Trade(this Playtest game, string list, string item, int times = 1)
    {
        var offer = game.FindShown(list).GetAllInChildren<Slot>().First(cell => cell.CurrentItem?.Name == item);
        game.Click(offer.Require<Rect>());
        for (int deal = 0; deal < times; deal++)
            game.Click("Vending/Trade");
        return game;
    }

    /// <summary>Waits in the longest frames that a fire keeps up with.</summary>
    public static Playtest PassTime(this Playtest game, Func<bool> isOver, float atMostSeconds)
    {
        float usual = game.FrameSeconds;
        game.FrameSeconds = 0.11f;
        game.WaitUntil(isOver, atMostSeconds).FrameSeconds = usual;
        return game;
    }

    private static bool Yields(MineableObject node, string item) =>
        node.m_TreeGather.Concat(node.m_OreGather).Concat(node.m_FleshGather).Any(entry => entry.m_ItemName == item);

    private static bool IsAimingAt(this Playtest game, SceneObject thing) =>
        game.Player.RaycastData.Get()?.GameObject.IsWithin(thing) == true;
}
