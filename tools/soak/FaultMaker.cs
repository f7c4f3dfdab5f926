namespace Corvanth.Tools;

/// <summary>
/// Now and then ends the game as kill -9 does, fills its disk, or spoils its saves or preferences, and starts it again.
/// Each time it looks that the world opens in time and keeps every item it had at its last save.
/// </summary>
internal sealed class FaultMaker
{
    /// <summary>The longest a player may wait for a world to open after a fault, in game seconds.</summary>
    private const float SecondsToOpen = 10f;

    /// <summary>One deed in so many is followed by a fault.</summary>
    private const int DeedsPerFault = 20;

    /// <summary>What each world kept at its last save that checked sound.</summary>
    private readonly Dictionary<string, IReadOnlyDictionary<string, int>> _saved = [];

    private readonly Playtest game;
    private readonly RandomPlayer player;
    private readonly Random random;

    public FaultMaker(Playtest game, RandomPlayer player, Random random)
    {
        (this.game, this.player, this.random) = (game, player, random);
        player.Saved += Saved;
    }

    public int Faults { get; private set; }

    /// <summary>The faults after which a saved world came back, and its items were counted.</summary>
    public int Counted { get; private set; }

    public string Doing { get; private set; } = "";

    /// <summary>Notes what a save that went through kept, as the save returns.</summary>
    private void Saved(string world, bool committed)
    {
        if (committed && Scene.Find<SaveManager>() is { IsRestored: true })
            _saved[world] = KeptItems.Count();
    }

    /// <summary>After a deed: forgets the worlds whose saves the player deleted, and now and then strikes.</summary>
    public void AfterDeed()
    {
        foreach (string world in _saved.Keys.Where(world => !SaveStore.Has("Player" + world)).ToList())
            _saved.Remove(world);
        if (random.Next(DeedsPerFault) != 0)
            return;

        Faults++;
        (Doing, Action fault) = random.Next(4) switch
        {
            0 => ("killing the game", (Action)(() => game.Kill())),
            1 => ("filling the disk, playing on and killing the game", FillTheDisk),
            2 => ("damaging the saves and killing the game", () => Spoil("saves.db")),
            _ => ("damaging the preferences and killing the game", () => Spoil("preferences.json")),
        };
        int logged = game.LogLines.Count;
        try
        {
            fault();
            ComeBack(logged);
        }
        finally
        {
            game.FillDisk(false);
        }
    }

    private void FillTheDisk()
    {
        game.FillDisk();
        for (int deeds = random.Next(1, 6); deeds > 0 && GameController.LocalPlayer.Exists; deeds--)
            player.DoSomething();
        game.Kill();
    }

    /// <summary>Kills the game and spoils a file of its data folder as a failing disk or a careless hand does.</summary>
    private void Spoil(string name) => game.Kill(whileDown: () =>
    {
        string path = Path.Combine(Engine.Options.DataDirectory, name);
        if (File.Exists(path))
        {
            byte[] bytes = File.ReadAllBytes(path);
            int at = random.Next(Math.Max(1, bytes.Length));
            bytes = random.Next(3) switch
            {
                0 => bytes[..at],
                1 => [.. bytes[..at], .. Noise(512), .. bytes[Math.Min(bytes.Length, at + 512)..]],
                _ => name.EndsWith(".json", StringComparison.Ordinal)
                    ? System.Text.Encoding.UTF8.GetBytes("""{ "FOVSliderValue": 1e400, "Look SensSliderValue": -1e300 }""")
                    : [],
            };
            File.WriteAllBytes(path, bytes);
        }
    });

    private IEnumerable<byte> Noise(int bytes) => Enumerable.Range(0, bytes).Select(_ => (byte)random.Next(256));

    /// <summary>Opens the world again, and fails if that takes too long or the world has lost or gained an item.</summary>
    private void ComeBack(int logged)
    {
        string world = player.World;
        game.Open(world);
        player.SceneChanged();
        if (!GameController.LocalPlayer.Exists || Scene.Find<SaveManager>() is not { } saves)
            return;

        for (float waited = 0f; !saves.IsRestored; waited += game.FrameSeconds)
        {
            if (waited > SecondsToOpen)
                throw new PlaytestException($"{world} did not open within {SecondsToOpen} s after {Doing}.");
            game.Step();
        }

        if (!_saved.TryGetValue(world, out var kept))
            return;

        Counted++;
        var now = KeptItems.Count();
        List<string> changes = [.. kept.Keys.Union(now.Keys).Order(StringComparer.Ordinal)
            .Where(item => kept.GetValueOrDefault(item) != now.GetValueOrDefault(item))
            .Select(item => $"{item} {kept.GetValueOrDefault(item)} saved, {now.GetValueOrDefault(item)} now")];
        if (changes.Count == 0)
            return;

        // What the store said of the fault tells where to look.
        IEnumerable<string> said = game.LogLines.Skip(logged).Where(line => line.Contains("saved games", StringComparison.Ordinal));
        throw new PlaytestException($"{world} came back from {Doing} with other items than it saved.\n"
            + $"{string.Join(", ", changes)}\n{string.Join("\n", said)}");
    }
}
