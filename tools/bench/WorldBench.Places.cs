namespace Corvanth.Tools;

// The busiest place of each world, and how a player spends a minute there.
public sealed partial class WorldBench
{
    /// <summary>Every weapon of the training range's rack, fired in turn.</summary>
    private static readonly string[] RangeWeapons =
        ["Rifle", "Submachine Gun", "Pistol", "Bolt Rifle", "Shotgun", "Bomb Launcher", "Rocket Launcher", "Wooden Bow"];

    /// <summary>A process of this bench plays one place, once.</summary>
    private static bool _hasDriven;

    private const float SecondsWithEachWeapon = PlayedSeconds / 8;

    /// <summary>Where the player stands to look at the example house of the meadow, which stands at (204, 180).</summary>
    private static readonly Vector3 HouseView = new(195f, 0f, 165f);

    private const float HouseYaw = 31f;

    /// <summary>Away from the tree beside which the player stands, to the east of it.</summary>
    private const float TreesYaw = 90f;

    /// <summary>Metres within which a tree's neighbours are counted.</summary>
    private const float WoodReach = 15f;

    private static readonly Place[] Places =
    [
        new("IsLand", GameBench.Busiest, (game, _) => GameBench.Play(game).Step()),
        new("IsLand_menu", BuildingMenu, (game, _) => GameBench.Play(game).Step()),
        new("IsLand_trees", DensestTrees, (game, seconds) => LookRound(game, TreesYaw, seconds)),
        new("OpenWord", GameBench.ReadyToDrive, DriveOnceThenWait) { Warm = (game, _) => game.Step() },
        new("City", CityCountdown, FightTheWave) { Begin = StartTheWave },
        new("Training", FiringLine, FireEveryWeapon),
        new("Building", WiredHouse, (game, seconds) => LookRound(game, HouseYaw, seconds, across: 60f)),
    ];

    /// <param name="Stage">Opens the world and puts the player there. The picture is taken next.</param>
    /// <param name="Frame">Plays at least one frame, given the seconds played so far.</param>
    private sealed record Place(string Name, Func<Playtest> Stage, Action<Playtest, float> Frame)
    {
        /// <summary>What happens once the code is warm and just before the timing starts.</summary>
        public Action<Playtest>? Begin { get; init; }

        /// <summary>How the seconds before the timing are played, if not as those after.</summary>
        public Action<Playtest, float>? Warm { get; init; }
    }

    /// <summary>The radial menu of the building plan, held open on the village green.</summary>
    private static Playtest BuildingMenu()
    {
        Playtest game = GameBench.OpenAsSeen("IsLand").Teleport(GameBench.Stand).Wait(1f);
        game.TakeOut("Building Plan").Hold("Aim").Wait(0.3f);
        if (!game.RadialMenu.IsOpen)
            throw new PlaytestException("The building menu did not open.");
        return game;
    }

    /// <summary>
    /// Beside the tree of the island that has the most others within <see cref="WoodReach"/>. Painted trees that stand
    /// as felling trees of their own are hidden on the ground, but stand in the same places.
    /// </summary>
    private static Playtest DensestTrees()
    {
        Playtest game = GameBench.OpenAsSeen("IsLand");
        Terrain land = Scenery.Current.Terrains[0];
        Vector3[] trees = [.. land.Trees
            .Where(tree => land.data.treeKinds[tree.Kind].mesh.Name is "pine" or "broadleaf")
            .Select(tree => tree.Position)];
        ILookup<(int, int), Vector3> squares = trees.ToLookup(SquareOf);
        Vector3 densest = trees.MaxBy(tree => Neighbours(tree));
        Vector3 beside = land.Object.Position + densest + new Vector3(1.5f, 0f, 0f);
        return game.Teleport(GameBench.OnLand(beside) + Vector3.Up * 0.1f).Wait(1f).Face(TreesYaw);

        int Neighbours(Vector3 tree)
        {
            (int x, int z) = SquareOf(tree);
            int near = 0;
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dz = -1; dz <= 1; dz++)
                    near += squares[(x + dx, z + dz)].Count(other => Vector3.DistanceSquared(other, tree) < WoodReach * WoodReach);
            }

            return near;
        }

        static (int, int) SquareOf(Vector3 place) => ((int)MathF.Floor(place.X / WoodReach), (int)MathF.Floor(place.Z / WoodReach));
    }

    /// <summary>Turns the player slowly round, or from side to side if given how far.</summary>
    private static void LookRound(Playtest game, float yaw, float seconds, float across = 360f)
    {
        float turned = across >= 360f ? seconds * 360f / PlayedSeconds : across / 2f * MathF.Sin(seconds * MathF.Tau / 20f);
        game.Player.Object.Rotation = Quaternion.Euler(0f, yaw + turned, 0f);
        game.Step();
    }

    /// <summary>Along the ring road, across tiles, and then a wait by the road for what is left of the minute.</summary>
    private static void DriveOnceThenWait(Playtest game, float seconds)
    {
        if (_hasDriven)
        {
            game.Step();
            return;
        }

        _hasDriven = true;
        try
        {
            GameBench.Drive(game);
        }
        catch (PlaytestException stopped)
        {
            // On a very busy machine the steering, a few times a second, can leave the road.
            Console.Error.WriteLine($"warning: the car stopped short of the end of the road: {stopped.Message}");
        }
    }

    /// <summary>The city's square during its countdown, facing the street that the wave comes up, rifle in hand.</summary>
    private static Playtest CityCountdown()
    {
        Playtest game = GameBench.OpenAsSeen("City");
        Vector3 wave = game.Find("Agents/Wave").Position, from = game.Player.Object.Position;
        float yaw = MathF.Atan2(wave.X - from.X, wave.Z - from.Z) * Maths.RadiansToDegrees;
        game.WieldLoaded("Rifle");
        return game.Face(yaw, 2f).Wait(0.5f);
    }

    /// <summary>
    /// Ends the countdown at the next tick, so that the minute starts with the wave being called, as a player meets it.
    /// </summary>
    private static void StartTheWave(Playtest game)
    {
        game.Find<ZombieManage>().StartTimeEnd = 1;
        game.Hold("Fire");
    }

    private static void FightTheWave(Playtest game, float seconds) => GameBench.Play(game).Step();

    private static Playtest FiringLine()
    {
        Playtest game = GameBench.OpenAsSeen("Training");
        SceneObject line = game.Find("Firing Line");
        game.Teleport(GameBench.OnLand(line.Position) + Vector3.Up * 0.1f).Wait(1f);
        return game.Face(line.Rotation.EulerAngles.Y, 1f);
    }

    /// <summary>
    /// Each weapon of the rack in turn, its trigger pulled four times a second, which an automatic one holds down, and its
    /// magazine kept full.
    /// </summary>
    private static void FireEveryWeapon(Playtest game, float seconds)
    {
        string weapon = RangeWeapons[Math.Min((int)(seconds / SecondsWithEachWeapon), RangeWeapons.Length - 1)];
        if (game.Player.EquippedItem.Get()?.Name != weapon)
            game.Release("Fire").WieldLoaded(weapon);

        GameBench.Play(game);
        _ = (int)(seconds * 8) % 2 == 0 ? game.Hold("Fire") : game.Release("Fire");
    }

    /// <summary>Before the example house, once it has risen whole, with its lamps, pipes and wires in view.</summary>
    private static Playtest WiredHouse()
    {
        Playtest game = GameBench.OpenAsSeen("Building");
        Building.BuildingLoader[] loaders = [.. Scene.FindAll<Building.BuildingLoader>()];
        game.WaitUntil(() => loaders.All(loader => loader.IsRaised), atMostSeconds: 60f);
        game.Teleport(GameBench.OnLand(HouseView) + Vector3.Up * 0.1f).Wait(1f);
        return game.Face(HouseYaw, 3f);
    }
}
