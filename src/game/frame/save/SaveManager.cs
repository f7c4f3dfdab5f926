using System.Globalization;
using Corvanth.Building;

namespace Corvanth;

/// <summary>Restores its world once, as the scene starts, and writes it on request and while auto-save is on.</summary>
public sealed partial class SaveManager : PlayerBehaviour
{
    private const string VehiclesKey = "Vehicles";
    private const string PlayerKey = "Player";
    private const string PiecesKey = "PieceList";
    private const string AutoSavePreference = "Auto saveHSelectorValue";
    private const float SecondsBeforeRestore = 0.5f;

    /// <summary>Lets the land stream in round the player before vehicles are put on it.</summary>
    private const float SecondsBeforeVehicles = 5f;

    /// <summary>A stored vehicle is rebuilt from the template that is named after its type.</summary>
    public List<Template> Vehicles = [];

    /// <summary>Seconds from one auto-save to the next.</summary>
    public int SaveTime = 300;

    /// <summary>The worlds that <see cref="DelSave"/> clears.</summary>
    public List<string> Scenes = ["IsLand", "Training", "Building", "OpenWord"];

    /// <summary>The auto-save choice while none is stored: 0 is on.</summary>
    public int defaultIndex;

    // What is restored
    public bool loadPiece;
    public bool loadPlayer;
    public bool loadVehicles;

    private string activeScene = "";
    private Routine? saveRoutine;

    /// <summary>Seconds for which the restore waits of its own accord, whatever the machine.</summary>
    private float ownWaits = SecondsBeforeRestore;

    /// <summary>Until then the scene holds less than the store does, and must not be written over it.</summary>
    public bool IsRestored { get; private set; }

    public string PlayerSaveKey => PlayerKey + activeScene;

    public string PlayerBuilderKey => PiecesKey + activeScene;

    public string VehiclesSaveKey => VehiclesKey + activeScene;

    public int getAutoSaveVale() => defaultIndex = Preferences.GetInt(AutoSavePreference, defaultIndex);

    public void SaveGame()
    {
        if (!IsRestored)
            return;

        // Everything in one commit, so that whatever the exit, the world comes back as it was at one moment.
        var containers = Scene.FindAll<SlotSaver>(includeInactive: true);
        try
        {
            SaveStore.Commit(
            [
                (PlayerSaveKey, doSavePlayer()), (PlayerBuilderKey, doSavePiece()), (VehiclesSaveKey, doSaveVehicles()),
                (FixturesSaveKey, doSaveFixtures()), (CraftingSaveKey, doSaveOrders()), .. doSaveCrates(),
                .. containers.Select(container => container.Record()).OfType<(string, object?)>(),
            ]);
            containers.ForEach(container => container.Committed());
            MessageDisplayer.Instance.TitleMessage("Save Completed");
        }
        catch (IOException error)
        {
            ReportFailure(error);
        }
    }

    /// <summary>Raised once <see cref="DelSave"/> has cleared the listed worlds.</summary>
    public event Action? SavesDeleted;

    /// <summary>Whether any listed world has been saved, and so has something to delete.</summary>
    public bool HasSaves => SavedScenes.Any();

    private IEnumerable<string> SavedScenes => Scenes.Where(scene => SaveStore.Has(PlayerKey + scene));

    /// <summary>Lets every listed world start afresh. What crates and shared containers keep under own keys stays.</summary>
    public void DelSave()
    {
        SaveStore.Commit(
            from scene in SavedScenes
            from key in (string[])[PlayerKey, PiecesKey, VehiclesKey, FixturesKey, CraftingKey]
            select (key + scene, (object?)null));
        SavesDeleted?.Invoke();
    }

    protected override void OnStart()
    {
        activeScene = Scene.Name;
        Log.Debug("SaveManager");
        if (!Player.Exists)
            return;

        // Covered from the first frame, or the player would glimpse the wrong place.
        Player.LodingScene.TryStart();
        After(SecondsBeforeRestore, StartWorld);
    }

    /// <summary>A full disk is the player's to mend, and they are told so; anything else is a fault of the game's.</summary>
    private static void ReportFailure(IOException error)
    {
        if (SaveStore.IsShortOfRoom)
        {
            Log.Warning(error.Message);
            MessageDisplayer.Instance.PushErrMessage("Not saved: the disk is full");
            return;
        }

        Log.Error(error.Message);
        MessageDisplayer.Instance.PushErrMessage("Save Failed");
    }

    /// <summary>What the store had to mend, or why it can't save, once the player can see the world.</summary>
    private static void TellOfTheStore()
    {
        if (SaveStore.TakeMending() is { } mending)
        {
            string when = mending.SavedAt is { } time ? time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "?";
            if (mending.Lost == 0)
                MessageDisplayer.Instance.PushErrMessage("The saved games were damaged, and are mended as saved at {0}", [when]);
            else if (mending.Kept > 0)
                MessageDisplayer.Instance.PushErrMessage(
                    "The saved games were damaged: {0} records are lost, the rest are mended as saved at {1}",
                    [mending.Lost, when]);
            else
                MessageDisplayer.Instance.PushErrMessage("The saved games were damaged, and nothing could be mended");
        }

        if (SaveStore.IsShortOfRoom)
            MessageDisplayer.Instance.PushErrMessage("The disk is full: saving is off until there is room");
    }

    /// <summary>One bad entry must not cost the player the rest of their world.</summary>
    private static void Guarded(string what, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception error)
        {
            Log.Error($"{what} could not be restored", error);
        }
    }

    private static void RequirePose(Vector3 position, Quaternion rotation)
    {
        if (!position.AllFinite || !float.IsNormal(rotation.Length()))
            throw new InvalidDataException("its stored pose is no place in the world");
    }

    private static void Discard(IEnumerable<Component> ownThings)
    {
        foreach (var thing in ownThings)
        {
            thing.Object.Active = false;
            thing.Object.Remove();
        }
    }

    private void StartWorld()
    {
        Player.AutoSave.Set(getAutoSaveVale() == 0);
        Player.AutoSave.Watch(OnAutoSave);
        Run(LoadGame());
    }

    private void OnAutoSave()
    {
        saveRoutine?.Stop();
        saveRoutine = Player.AutoSave.Get() ? Run(SaveRoutine()) : null;
    }

    private IEnumerable<Wait> SaveRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(SaveTime);
            SaveGame();
        }
    }

    private IEnumerable<Wait> LoadGame()
    {
        Player.LodingScene.TryStart();
        SeeFixtures();
        SeeCrates();
        var restoring = Run(SaveStore.ReadOrRecover(ReadWorld) is { } world ? Restore(world) : BeginAfresh());
        FixturesRead = true;
        yield return Wait.For(restoring);
        IsRestored = true;
        TellOfTheStore();
        double sinceStart = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
        Log.Info($"The world was ready after {sinceStart:0.00} s, {ownWaits:0.00} s of them its own waits.");
    }

    private StoredWorld? ReadWorld() => SaveStore.Load<SavePlayer>(PlayerSaveKey) is not { } player ? null : new StoredWorld(
        loadPlayer ? player : null,
        loadPiece ? SaveStore.Load<SavePieceList>(PlayerBuilderKey)?.SavePieces : null,
        loadVehicles ? SaveStore.Load<SaveVehicleList>(VehiclesSaveKey)?._saveVehicles : null,
        SaveStore.Load<SaveFixtureList>(FixturesSaveKey)?.Fixtures,
        loadPlayer ? SaveStore.Load<SaveOrderList>(CraftingSaveKey)?.Orders : null);

    private IEnumerable<Wait> BeginAfresh()
    {
        Log.Debug("SaveRespawn");
        ownWaits += Player.Require<PlayerDeathHandler>().m_RespawnBlockTime;
        Player.Revive.Send(null);
        yield return Wait.Until(() => !Player.LodingScene.Active);
    }

    private IEnumerable<Wait> Restore(StoredWorld world)
    {
        Log.Debug("SaveLoad");

        // The scene's own pieces and vehicles are in the stored lists too, as the player left them.
        if (world.Pieces is not null)
            Discard([.. BuildingHolder.OfScene.GetAllInChildren<BuildingPiece>(), .. PlantsInScenePlanters()]);
        if (world.Vehicles is not null)
            Discard(SavedVehicles());

        var body = Player.Require<PlayerDeathHandler>();
        body.Suspend();
        if (world.Player is not null)
            doLoadPlayer(world.Player);
        if (world.Pieces is not null)
            doLoadPiece(world.Pieces);
        if (world.Fixtures is not null)
            doLoadFixtures(world.Fixtures);
        LoadCrates();

        ownWaits += SecondsBeforeVehicles;
        yield return Wait.Seconds(SecondsBeforeVehicles);
        if (world.Vehicles is not null)
            doLoadVehicles(world.Vehicles);
        // Not made while the world is covered
        if (world.Orders is not null)
            doLoadOrders(world.Orders);
        body.Resume();
        TakeControlsAgain();
        Player.LodingScene.TryStop();
    }

    /// <summary>The world's records, read together so that they come from one save. What is not to be restored is null.</summary>
    private sealed record StoredWorld(
        SavePlayer? Player, List<SavePiece>? Pieces, List<SaveVehicles>? Vehicles, List<SaveFixture>? Fixtures,
        List<SaveOrder>? Orders);
}
